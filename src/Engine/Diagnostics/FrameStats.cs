using Engine.Device;

namespace Engine.Diagnostics;

/// <summary>One frame's figures, as the stats file and the F3 overlay show them. Times are wall
/// milliseconds: the whole frame (the wait for the screen included), the engine tick without its
/// fixed steps, the fixed steps (physics and what runs with it), gathering plus drawing up
/// to the buffer swap, and the buffer swap itself (the wait for the screen; both 0 without a window).</summary>
public readonly record struct FrameStats(
    long Frame,
    double TimeSeconds,
    double FrameMs,
    double UpdateMs,
    double PhysicsMs,
    double RenderMs,
    int AwakeBodies,
    int Bodies,
    int DrawCalls,
    double PresentMs)
{
    /// <summary>The figures of a frame just ended; bodies come from the live physics.</summary>
    public static FrameStats Of(long frame, double timeSeconds, double frameMs, double tickMs, double fixedMs, double renderMs, double presentMs, int drawCalls)
    {
        var physics = DebugStats.Physics;
        return new FrameStats(frame, timeSeconds, frameMs, Math.Max(tickMs - fixedMs, 0), fixedMs, renderMs,
            physics?.AwakeCount ?? 0, physics?.BodyCount ?? 0, drawCalls, presentMs);
    }
}
