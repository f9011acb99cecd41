using Engine.Prefs;

namespace PilePick.Testing;

/// <summary>Background save pacing for tests that wait for the profile store's own saves: the
/// order of events is the game's, the waits are milliseconds instead of seconds.</summary>
public static class QuickSaves
{
    public static SaveTimings Timings { get; } = new(TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(100));
}
