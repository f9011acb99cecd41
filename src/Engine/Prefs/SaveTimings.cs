namespace Engine.Prefs;

/// <summary>How the profile store paces its background saves, in machine time.</summary>
/// <param name="SaveDelay">How long changes are collected before the background save writes them together.</param>
/// <param name="RetryDelay">How long after a failed save the next attempt comes when nothing changed meanwhile.</param>
public sealed record SaveTimings(TimeSpan SaveDelay, TimeSpan RetryDelay)
{
    /// <summary>The game's pacing: a second of changes per write, a failed save tried again after five.</summary>
    public static SaveTimings Default { get; } = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(5));
}
