using PilePick.Tests;

namespace PilePick.App.Tests;

/// <summary>A screenshot of an opened screen given no frame count waits until the screen stands
/// still: its picture is the one a shot taken long after shows, not one of the dialog popping in.</summary>
public sealed class StillShotTests : IDisposable
{
    private readonly TempFolder folder = new("pilepick-still-shot");

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void AStillShotOfAnOpenedScreenLooksAsOneTakenLongAfter()
    {
        string still = folder.PathOf("still.png");
        string late = folder.PathOf("late.png");
        string early = folder.PathOf("early.png");
        // The three runs side by side: ten seconds in, loading is over and the dialog long since
        // open; five frames in, the game still loads.
        Task<GameProcess.Result>[] runs =
        [
            Task.Run(() => GameProcess.Run("--open", "setting", "--lang", "English", "--screenshot", still)),
            Task.Run(() => GameProcess.Run("--open", "setting", "--lang", "English", "--screenshot", late, "--frames", "600")),
            Task.Run(() => GameProcess.Run("--open", "setting", "--lang", "English", "--screenshot", early, "--frames", "5")),
        ];
        Task.WaitAll(runs);
        foreach (Task<GameProcess.Result> run in runs)
            Assert.True(run.Result.ExitCode == 0, run.Result.Stdout + run.Result.Stderr);

        Assert.Contains("Screenshot: the screen stands still", runs[0].Result.Stdout + runs[0].Result.Stderr, StringComparison.Ordinal);
        Assert.True(Differing(PngPixels.Load(still), PngPixels.Load(late)) < 0.01, "the still shot differs from the late one");
        // The comparison can tell: a shot while loading looks nothing like it.
        Assert.True(Differing(PngPixels.Load(early), PngPixels.Load(late)) > 0.2, "an early shot looks like the late one");
    }

    /// <summary>Share of pixels whose colour differs by more than a rounding step.</summary>
    private static double Differing(PngPixels a, PngPixels b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differing = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
            if (d > 24)
                differing++;
        }
        return differing / (double)(a.Width * a.Height);
    }
}
