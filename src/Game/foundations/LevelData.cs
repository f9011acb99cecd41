/*
 * Carries one level's settings from JSON; ConfigValidator checks them at start-up.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

/// <summary>One level of the level table.</summary>
public sealed class LevelData
{
    public int mode { get; set; }
    [JsonRequired]
    public int level { get; set; }
    [JsonRequired]
    public int type { get; set; }
    /// <summary>
    /// At least 1; type 1 is also capped by KindGroups.Most: 14 kinds allow 14 / gcd(7, 14) = 2
    /// groups.
    /// </summary>
    [JsonRequired]
    public int modelNum { get; set; }
    [JsonRequired]
    public int levelTime { get; set; }
    /// <summary>
    /// List ids joined by "/", such as "3/7"; may be empty unless type is 2.
    /// </summary>
    [JsonRequired]
    public string modelLists { get; set; } = "";
    [JsonRequired]
    public int passAwardType { get; set; }
    [JsonRequired]
    public string passAwardNum { get; set; } = "";
}
