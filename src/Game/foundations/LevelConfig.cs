namespace PilePick;

public sealed class LevelConfig
{
    public LevelData[] levels { get; set; } = [];
}
