/*
 * Carries one kind record, which the lists name by id in modelIDs.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

/// <summary>One object kind of the object kind table.</summary>
public sealed class ModelData
{
    [JsonRequired]
    public int id { get; set; }
    public string type { get; set; } = "";
    [JsonRequired]
    public int initNum { get; set; }
    public int maxNum { get; set; }
    /// <summary>
    /// May stay empty, unlike prefab; otherwise a relative path inside the assets.
    /// </summary>
    public string sprite { get; set; } = "";
    [JsonRequired]
    public string prefab { get; set; } = "";
}
