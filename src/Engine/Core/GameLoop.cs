using System.Diagnostics;

namespace Engine.Core;

/// <summary>Runs the frames of one scene. The order inside a frame is fixed:
/// 1. clocks advance by the clamped real frame time (game time scaled);
/// 2. fixed steps owed by the accumulator, each: components' FixedUpdate, then systems' FixedStep;
/// 3. Start of components enabled since the last frame;
/// 4. Update;
/// 5. routines resume, then delayed calls fire;
/// 6. systems' Frame (tweens);
/// 7. LateUpdate;
/// 8. systems' LateFrame (layout);
/// 9. destroys asked for during the frame take effect.
/// A component's first FixedUpdate comes after its Start, so it can be one frame later.</summary>
public sealed class GameLoop(Scene scene, ITimeSource timeSource)
{
    public Scene Scene { get; } = scene ?? throw new ArgumentNullException(nameof(scene));

    public ITimeSource TimeSource { get; } = timeSource ?? throw new ArgumentNullException(nameof(timeSource));

    /// <summary>One frame with the time source's frame time.</summary>
    public void Tick() => RunFrame(TimeSource.ReadFrameDelta());

    /// <summary>Wall milliseconds of the last frame's fixed steps (physics and the components'
    /// FixedUpdate), for the stats file and the overlay.</summary>
    public double LastFixedMilliseconds { get; private set; }

    /// <summary>Wall milliseconds of the last whole frame, fixed steps included.</summary>
    public double LastTickMilliseconds { get; private set; }

    /// <summary>One frame with the given real frame time.</summary>
    public void RunFrame(float realDelta)
    {
#pragma warning disable RS0030 // measures the frame for the overlay and stats; nothing in the frame reads it
        long start = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
        GameTime time = Scene.Time;
        time.BeginFrame(realDelta);
        int steps = time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            time.EnterFixedStep();
            try
            {
                Scene.RunFixedUpdates();
                Scene.RunSystemsFixedStep(time.FixedDeltaTime);
            }
            finally
            {
                time.ExitFixedStep();
            }
        }
#pragma warning disable RS0030 // measured, never read by the frame
        long fixedEnd = Stopwatch.GetTimestamp();
        LastFixedMilliseconds = Stopwatch.GetElapsedTime(start, fixedEnd).TotalMilliseconds;
#pragma warning restore RS0030
        Scene.RunStarts();
        Scene.RunUpdates();
        Scene.RunRoutinesAndInvokes();
        Scene.RunSystemsFrame();
        Scene.RunLateUpdates();
        Scene.RunSystemsLateFrame();
        Scene.RunEndOfFrame();
#pragma warning disable RS0030 // measured, never read by the frame
        LastTickMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
#pragma warning restore RS0030
    }
}
