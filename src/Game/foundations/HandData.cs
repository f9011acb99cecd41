/*
 * One hand record; ConfigValidator refuses a blank sprite or a path outside the assets.
 */
using System.Text.Json.Serialization;

namespace PilePick.Foundations;

public sealed class HandData
{
    [JsonRequired]
    public int id { get; set; }
    [JsonRequired]
    public string sprite { get; set; } = "";
}
