/*
 * Carries one name record, in which both id and name must be present in the JSON.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class NameData
{
    [JsonRequired]
    public int id { get; set; }
    [JsonRequired]
    public string name { get; set; } = "";
}
