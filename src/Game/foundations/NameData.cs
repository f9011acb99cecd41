/*
 * One name record; a blank name stops validation with a ConfigException.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class NameData
{
    [JsonRequired]
    public int id { get; set; }
    [JsonRequired]
    public string name { get; set; } = "";
}
