namespace PilePick;

/// <summary>One object kind of the object kind table.</summary>
public sealed class ModelData
{
    public int id { get; set; }
    public string type { get; set; } = "";
    public int initNum { get; set; }
    public int maxNum { get; set; }
    public string sprite { get; set; } = "";
    public string prefab { get; set; } = "";
}
