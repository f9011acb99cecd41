using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Diagnostics;

/// <summary>Numbers frames and times them on the wall clock from the first one, for frame loops
/// that report <see cref="FrameStats"/>.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Times frames for the stats log; the game never reads it")]
public sealed class FrameStatsClock
{
    private long started;
    private long frameStart;

    public long Frame { get; private set; }

    /// <summary>Call as a frame begins.</summary>
    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        if (Frame == 0)
            started = frameStart;
    }

    /// <summary>Call as the frame ends, with the engine tick's wall time and its fixed steps'
    /// share: the frame's figures, and the count moves on.</summary>
    public FrameStats EndFrame(double tickMs, double fixedMs, double renderMs, int drawCalls)
    {
        long now = Stopwatch.GetTimestamp();
        var stats = FrameStats.Of(Frame, Stopwatch.GetElapsedTime(started, frameStart).TotalSeconds,
            Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, tickMs, fixedMs, renderMs, drawCalls);
        Frame++;
        return stats;
    }
}
