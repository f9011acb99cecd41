/*
 * Checks when routines advance, wait and stop, by running scripted ones on a headless engine and
 * stepping its frames by hand. Script.Marks writes its prefix and a running index to the shared
 * journal before each yielded value and once after the last, so the journal shows progress and
 * order. Script.CountFrames counts once at the start and once per frame while it lives, so
 * expected counts are one above the frames run. xUnit builds a new instance for each test case, so
 * engine, journal and host do not carry over.
 */
using System.Collections;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> journal = new();
    private readonly Host host;

    public RoutineTests() => host = engine.Scene.CreateObject("host").AddComponent<Host>();

    [Fact]
    public void FirstStepRunsBeforeStartRoutineReturns()
    {
        // Each null waits one frame, so r0 is written inside StartRoutine, r1 in the first frame
        // and r2 in the second, where IsDone also turns true.
        Routine routine = host.StartRoutine(Script.Marks(journal, "r", null, null));
        Assert.Equal(["r0"], journal);
        Assert.False(routine.IsDone);
        engine.Frame();
        Assert.Equal(["r0", "r1"], journal);
        engine.Frame();
        Assert.True(routine.IsDone);
        Assert.Equal(["r0", "r1", "r2"], journal);
    }

    /// <summary>
    /// A frame adds frameTime times timeScale to game time. With 0.05 at scale 0.5 that is 0.025,
    /// so 0.5 seconds take 20 frames. A wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 1f, 30)]
    [InlineData(0.1f, 0.05f, 1f, 2)]
    [InlineData(0.5f, 0.05f, 0.5f, 20)]
    [InlineData(0f, 1f / 60f, 1f, 1)]
    public void WaitForSecondsCountsGameTime(float seconds, float frameTime, float timeScale, int expectedFrames)
    {
        engine.Time.TimeScale = timeScale;
        Routine routine = host.StartRoutine(Script.Marks(journal, "w", new WaitForSeconds(seconds)));
        Assert.True(engine.StepUntil(() => routine.IsDone, 1000, frameTime));
        Assert.Equal(expectedFrames, engine.Time.FrameCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeWaitsDelayedCallsAndFixedStepsButNotFrames()
    {
        var steps = host.GameObject.AddComponent<StepCounter>();
        var frames = new Counter();
        Routine timed = host.StartRoutine(Script.Marks(journal, "t", new WaitForSeconds(0.5f)));
        Routine real = host.StartRoutine(Script.Marks(journal, "u", new WaitForSecondsRealtime(0.5f)));
        host.StartRoutine(Script.CountFrames(frames));
        host.Invoke("Tick", 0.5f);
        engine.RunFrames(15); // a quarter second of play
        int fixedBefore = steps.FixedSteps;

        engine.Time.TimeScale = 0f;
        // 120 frames are two seconds of unscaled time, well past the real-time wait, while game
        // time stays at a quarter second.
        engine.RunFrames(120);
        Assert.False(timed.IsDone);
        Assert.True(real.IsDone);
        Assert.Equal(0, host.Calls);
        Assert.Equal(fixedBefore, steps.FixedSteps);
        Assert.Equal(1 + 15 + 120, frames.Value);

        engine.Time.TimeScale = 1f;
        // The 15 frames before the freeze and these 14 make 29/60, about 0.483 seconds, still
        // short of 0.5. Two more give 31/60, about 0.517, leaving a frame of slack for rounding.
        engine.RunFrames(14);
        Assert.False(timed.IsDone);
        engine.RunFrames(2);
        Assert.True(timed.IsDone);
        Assert.Equal(1, host.Calls);
    }

    [Fact]
    public void ConditionWaitsAreCheckedEachFrame()
    {
        bool open = false;
        Routine until = host.StartRoutine(Script.Marks(journal, "u", new WaitUntil(() => open)));
        Routine whileClosed = host.StartRoutine(Script.Marks(journal, "w", new WaitWhile(() => !open)));
        engine.RunFrames(5);
        Assert.False(until.IsDone);
        Assert.False(whileClosed.IsDone);
        open = true;
        engine.Frame();
        Assert.True(until.IsDone);
        Assert.True(whileClosed.IsDone);
    }

    [Fact]
    public void NestedRoutinesAreWaitedFor()
    {
        IEnumerator inner = Script.Marks(journal, "i", null, null);
        Routine outer = host.StartRoutine(Script.Marks(journal, "o", inner));
        Assert.Equal(["o0", "i0"], journal);
        engine.Frame();
        Assert.Equal(["o0", "i0", "i1"], journal);
        // The inner routine's last mark and the outer o1 fall in the same frame: finishing a
        // nested routine costs its parent no extra frame.
        engine.Frame();
        Assert.Equal(["o0", "i0", "i1", "i2", "o1"], journal);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void YieldingAHandleWaitsForThatRoutine()
    {
        Routine other = host.StartRoutine(Script.Marks(journal, "x", new WaitForSeconds(0.1f)));
        Routine waiting = host.StartRoutine(Script.Marks(journal, "y", other));
        engine.RunFrames(3);
        Assert.False(waiting.IsDone);
        // Three frames are about 0.05 of the 0.1 seconds, so it is the stop, not elapsed time,
        // that frees the waiting routine.
        host.StopRoutine(other);
        engine.Frame();
        Assert.True(waiting.IsDone);
        Assert.DoesNotContain("x1", journal);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivated()
    {
        var counter = new Counter();
        Routine routine = host.StartRoutine(Script.CountFrames(counter));
        engine.RunFrames(2);
        host.GameObject.SetActive(false);
        Assert.True(routine.IsDone);
        host.GameObject.SetActive(true);
        engine.RunFrames(3);
        Assert.Equal(3, counter.Value);
    }

    [Fact]
    public void DisablingTheComponentKeepsItsRoutines()
    {
        var counter = new Counter();
        host.StartRoutine(Script.CountFrames(counter));
        host.Enabled = false;
        engine.RunFrames(3);
        Assert.Equal(4, counter.Value);
    }

    [Fact]
    public void RoutinesStopWhenTheirOwnerIsDestroyed()
    {
        var counter = new Counter();
        Routine routine = host.StartRoutine(Script.CountFrames(counter));
        EngineObject.Destroy(host);
        // The destruction may take effect during this frame, so the reference count is read after
        // it.
        engine.Frame();
        Assert.True(routine.IsDone);
        int seen = counter.Value;
        engine.RunFrames(3);
        Assert.Equal(seen, counter.Value);
    }

    [Fact]
    public void StopAllRoutinesStopsOnlyThisComponentsRoutines()
    {
        var other = engine.Scene.CreateObject("other").AddComponent<Host>();
        // The cast makes null one yielded value; a bare null would be passed as the params array
        // itself.
        Routine a = host.StartRoutine(Script.Marks(journal, "a", (object?)null));
        Routine b = host.StartRoutine(Script.Marks(journal, "b", (object?)null));
        Routine c = other.StartRoutine(Script.Marks(journal, "c", (object?)null));
        host.StopAllRoutines();
        engine.Frame();
        Assert.True(a.IsDone && b.IsDone);
        Assert.Equal(["a0", "b0", "c0", "c1"], journal);
        Assert.True(c.IsDone);
    }

    [Fact]
    public void StartingOnAnInactiveObjectRunsNothingAndWarns()
    {
        host.GameObject.SetActive(false);
        using var log = new LogCapture();
        Routine routine = host.StartRoutine(Script.Marks(journal, "r", (object?)null));
        Assert.True(routine.IsDone);
        Assert.Empty(journal);
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void AFailingStepEndsOnlyThatRoutine()
    {
        // With rethrowing off, the exception is logged instead of surfacing from RunFrames and
        // ending the test.
        engine.Scene.RethrowExceptions = false;
        using var log = new LogCapture();
        var counter = new Counter();
        Routine healthy = host.StartRoutine(Script.CountFrames(counter));
        Routine failing = host.StartRoutine(Fails());
        engine.RunFrames(2);
        Assert.True(failing.IsDone);
        Assert.False(healthy.IsDone);
        Assert.Equal(3, counter.Value);
        // The throw comes in the first of the two frames, so a single error also shows that the
        // failed routine is not stepped again.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
