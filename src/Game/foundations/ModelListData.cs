namespace PilePick;

/// <summary>A group of object kinds unlocked together as one win award.</summary>
public sealed class ModelListData
{
    public int id { get; set; }
    public int initNum { get; set; }
    public int odd { get; set; }
    public string modelIDs { get; set; } = "";
}
