namespace PilePick;

public sealed class HandConfig
{
    public HandData[] hands { get; set; } = [];
}
