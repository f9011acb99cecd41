/*
 * Maps the root object of the level table; levels must be present, though it may be empty.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class LevelConfig
{
    [JsonRequired]
    public LevelData[] levels { get; set; } = [];
}
