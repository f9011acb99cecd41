using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.App.Tests;

/// <summary>The window's level run drops its pile only once its loading work is done, so the frame
/// that spawns the pile and the drop's frames build no kinds; and it waits no longer than that.</summary>
[Collection(HeadlessRuns.Name)]
public class LevelStartTests
{
    /// <summary>The frame the pile dropped in, whether every kind was built by then, and how many kinds there are.</summary>
    private static (int Frame, bool KindsReady, int Kinds) Spawn(int level, int? kindsPerFrame) => FreshContexts.Run(() =>
    {
        var (engine, run) = HeadlessAutoplay.Start(level, 1, prepareKinds: kindsPerFrame is not null);
        KindWarmUp? warmUp = engine.Scene.FindObjectOfType<KindWarmUp>();
        if (warmUp is not null)
            warmUp.KindsPerFrame = kindsPerFrame!.Value;
        for (int frame = 0; frame < 1000; frame++)
        {
            engine.Frame(HeadlessAutoplay.FrameTime);
            if (run.Bot is not null)
                return (frame, warmUp?.Done ?? true, ConfigTables.modelConfig.model.Length);
        }
        throw new Xunit.Sdk.XunitException("the level never started");
    });

    [Theory]
    // A kind a frame takes longer than the walls take to fit: the pile waits for the last kind.
    [InlineData(60, 1)]
    [InlineData(119, 2)]
    public void ThePileWaitsForTheKindsStillBeingBuilt(int level, int kindsPerFrame)
    {
        var (frame, ready, kinds) = Spawn(level, kindsPerFrame);
        var (fitted, _, _) = Spawn(level, null);

        Assert.True(ready, "the pile dropped before every kind was built");
        Assert.True(frame >= (kinds + kindsPerFrame - 1) / kindsPerFrame - 1, $"spawned at frame {frame} with {kinds} kinds at {kindsPerFrame} a frame");
        Assert.True(frame > fitted, $"spawned at frame {frame}, no later than the walls fitted at {fitted}");
    }

    [Fact]
    public void KindsBuiltWhileTheWallsFitDelayNothing()
    {
        var (frame, ready, _) = Spawn(30, 20);
        var (fitted, _, _) = Spawn(30, null);
        Assert.True(ready);
        Assert.Equal(fitted, frame);
    }
}
