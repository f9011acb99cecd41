/*
 * Root object of the name table; ConfigValidator refuses null records in it.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class NameConfig
{
    [JsonRequired]
    public NameData[] names { get; set; } = [];
}
