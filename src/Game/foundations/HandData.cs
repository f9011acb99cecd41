/*
 * Carries one hand record, in which both id and sprite must be present in the JSON.
 */
using System.Text.Json.Serialization;

namespace PilePick;

public sealed class HandData
{
    [JsonRequired]
    public int id { get; set; }
    [JsonRequired]
    public string sprite { get; set; } = "";
}
