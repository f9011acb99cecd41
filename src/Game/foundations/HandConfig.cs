/*
 * Root object of the hand table; JSON without "hands" fails to load.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class HandConfig
{
    [JsonRequired]
    public HandData[] hands { get; set; } = [];
}
