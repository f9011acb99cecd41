namespace PilePick.App;

/// <summary>Steps a headless engine (or a recorded run) frame by frame, writing each frame's figures
/// to the stats file when there is one (no window: nothing is drawn, render and present time and
/// draw calls are 0).</summary>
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
        End(engine.Loop);
    }

    /// <summary>One frame of a recorded, replayed or monkey run, which runs the loop's frame itself.</summary>
    public void Frame(IRecordedSession session, GameLoop loop)
    {
        if (stats is null)
        {
            session.RunFrame();
            return;
        }
        clock.BeginFrame();
        session.RunFrame();
        End(loop);
    }

    private void End(GameLoop loop) =>
        stats!.Write(clock.EndFrame(loop.LastTickMilliseconds, loop.LastFixedMilliseconds, 0, 0, 0), clock.Events);
}
