using System.Text.Json.Serialization;

namespace PilePick.Foundations;

/// <summary>A group of object kinds unlocked together as one win award.</summary>
public sealed class ModelListData
{
    [JsonRequired]
    public int id { get; set; }
    [JsonRequired]
    public int initNum { get; set; }
    [JsonRequired]
    public int odd { get; set; }
    [JsonRequired]
    public string modelIDs { get; set; } = "";
}
