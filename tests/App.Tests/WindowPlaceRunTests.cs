/*
 * Runs the real game twice on one data folder and checks that the second run takes up the window
 * state left by the first. The runs in a test must keep their order and share the folder, since
 * the state passes through it.
 */
namespace PilePick.App.Tests;

/// <summary>The window as the player left it, across a restart of the real game in a real window.</summary>
public class WindowPlaceRunTests
{
    private static string Run(string dataDir, params string[] args)
    {
        var (code, output) = GameProcess.PlayToEnd(dataDir, [.. args, "--frames", "20"]);
        Assert.True(code == 0, $"exit {code}: {output}");
        return output;
    }

    [DisplayFact]
    public void TheWindowOpensWhereItWasLastTimeAtItsSize()
    {
        using var data = new TempFolder();
        string first = Run(data.Path, "--window", "700x600");
        Assert.DoesNotContain("where it was last time", first);

        string second = Run(data.Path);

        // Only the size is pinned: the position may be any pair of whole numbers, negative ones
        // included.
        Assert.Matches(@"Window 700x600 at -?\d+,-?\d+, where it was last time", second);
    }

    [DisplayFact]
    public void FullScreenStaysOnAcrossARestartAndKeepsTheWindowedPlace()
    {
        using var data = new TempFolder();
        Run(data.Path, "--window", "700x600");
        string profile = data.PathOf("profile.json");
        using (var store = new FilePreferenceStore(profile))
            store.SetInt("Fullscreen", 1);

        string full = Run(data.Path);
        Assert.Contains(Engine.Raylib.RaylibHost.FullscreenLogText, full);
        Assert.True(FilePreferenceStore.TryReadFile(profile, out var kept, out _));
        Assert.Equal(1, kept["Fullscreen"].Int);
        // The full-screen run must leave the windowed 700x600 in the profile, not put the screen's
        // size over it.
        Assert.Equal(700, kept["WindowWidth"].Int);
        Assert.Equal(600, kept["WindowHeight"].Int);
    }
}
