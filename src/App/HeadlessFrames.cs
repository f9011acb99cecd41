namespace PilePick.App;

/// <summary>Steps a headless engine frame by frame, writing each frame's figures to the stats
/// file when there is one (no window: nothing is drawn, render time and draw calls are 0).</summary>
public sealed class HeadlessFrames(FrameStatsLog? stats)
{
    private readonly FrameStatsClock clock = new();

    public void Frame(HeadlessEngine engine, float frameTime)
    {
        if (stats is null)
        {
            engine.Frame(frameTime);
            return;
        }
        clock.BeginFrame();
        engine.Frame(frameTime);
        stats.Write(clock.EndFrame(engine.Loop.LastTickMilliseconds, engine.Loop.LastFixedMilliseconds, 0, 0));
    }
}
