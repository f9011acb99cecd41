namespace Engine.Core;

/// <summary>Yielded from a routine: resume after the given real (unscaled) seconds; only for waits that must run while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
