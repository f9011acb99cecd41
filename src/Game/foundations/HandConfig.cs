/*
 * Maps the root object of a hand table; hands must be present, though it may be empty.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class HandConfig
{
    [JsonRequired]
    public HandData[] hands { get; set; } = [];
}
