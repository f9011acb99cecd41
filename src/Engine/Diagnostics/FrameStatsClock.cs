using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Diagnostics;

/// <summary>Numbers frames and times them on the wall clock from the first one, for frame loops
/// that report <see cref="FrameStats"/>; also takes the frame's <see cref="FrameEvents"/> and notes
/// a garbage collection that ran in it.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Times frames for the stats log; the game never reads it")]
public sealed class FrameStatsClock
{
    private static readonly string[] Generations = ["gen0", "gen1", "gen2"];
    private readonly int[] collections = new int[3];
    private long started;
    private long frameStart;

    public long Frame { get; private set; }

    /// <summary>What happened in the last ended frame (until the next one ends).</summary>
    public FrameEventList Events { get; } = new();

    /// <summary>Call as a frame begins.</summary>
    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        if (Frame == 0)
            started = frameStart;
        // What was marked between frames belongs to none of them.
        FrameEvents.Pending.Clear();
        for (int g = 0; g < collections.Length; g++)
            collections[g] = GC.CollectionCount(g);
    }

    /// <summary>Call as the frame ends, with the engine tick's wall time and its fixed steps'
    /// share, the drawing's and the buffer swap's: the frame's figures, and the count moves on.</summary>
    public FrameStats EndFrame(double tickMs, double fixedMs, double renderMs, double presentMs, int drawCalls)
    {
        long now = Stopwatch.GetTimestamp();
        // The oldest generation collected: a collection of gen2 also counts as one of gen0 and gen1.
        for (int g = collections.Length - 1; g >= 0; g--)
        {
            if (GC.CollectionCount(g) != collections[g])
            {
                FrameEvents.Mark("gc", Generations[g]);
                break;
            }
        }
        Events.TakeFrom(FrameEvents.Pending);
        var stats = FrameStats.Of(Frame, Stopwatch.GetElapsedTime(started, frameStart).TotalSeconds,
            Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, tickMs, fixedMs, renderMs, presentMs, drawCalls);
        Frame++;
        return stats;
    }
}
