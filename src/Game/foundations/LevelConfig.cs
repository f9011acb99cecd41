/*
 * Root object of the level table; its records must cover levels 1 to N.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class LevelConfig
{
    [JsonRequired]
    public LevelData[] levels { get; set; } = [];
}
