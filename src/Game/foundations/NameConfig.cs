/*
 * Maps the root object of a name table; names must be present, though it may be empty.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class NameConfig
{
    [JsonRequired]
    public NameData[] names { get; set; } = [];
}
