namespace PilePick;

/// <summary>One level of the level table.</summary>
public sealed class LevelData
{
    public int mode { get; set; }
    public int level { get; set; }
    public int type { get; set; }
    public int modelNum { get; set; }
    public int levelTime { get; set; }
    public string modelLists { get; set; } = "";
    public int passAwardType { get; set; }
    public string passAwardNum { get; set; } = "";
}
