namespace PilePick;

public sealed class NameConfig
{
    public NameData[] names { get; set; } = [];
}
