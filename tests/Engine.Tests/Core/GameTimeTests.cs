/*
 * Pins down how real frame time becomes scaled time, fixed steps and system calls, by driving a
 * headless engine with chosen frame lengths. xUnit builds a new instance of the class for each
 * test case, so the clocks start at zero each time. Step counts are read from a StepCounter
 * component, and call order from a journal list that a component and a scene system both write to.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class GameTimeTests
{
    private readonly HeadlessEngine engine = new();

    /// <summary>
    /// With a fixed step of 0.02 s, 60 frames of 1/60 s make 1 s and so 50 steps, or 25 at half
    /// speed. A single 0.01 s frame is shorter than one step and yields none.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10, 1f, 10)]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.05f, 2, 1f, 5)]
    [InlineData(1f / 60f, 60, 0.5f, 25)]
    [InlineData(1f / 60f, 60, 0f, 0)]
    [InlineData(0.5f, 3, 1f, 15)] // each stalled frame counts as 0.1 s
    [InlineData(0.1f, 2, 4f, 16)] // 20 steps owed per frame, 8 taken, the rest dropped
    [InlineData(0.01f, 1, 1f, 0)]
    public void FixedStepsFollowScaledClampedTimeUpToTheCap(float frameTime, int frames, float timeScale, int expectedSteps)
    {
        var counter = engine.Scene.CreateObject("c").AddComponent<StepCounter>();
        engine.Frame(0f); // let it start so every later step counts
        engine.Time.TimeScale = timeScale;
        engine.RunFrames(frames, frameTime);
        Assert.Equal(expectedSteps, counter.FixedSteps);
        // The zero-length frame above also ran an Update, hence the extra one.
        Assert.Equal(frames + 1, counter.Updates);
    }

    [Fact]
    public void StalledFrameAdvancesTheClocksByTheClampOnly()
    {
        engine.Time.TimeScale = 2f;
        engine.Frame(3f);
        // The 3 s frame is cut to 0.1 s before scaling, so scale 2 gives 0.2 s and not 6 s.
        Assert.Equal(0.1f, engine.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.2f, engine.Time.DeltaTime, 5);
        Assert.Equal(0.2f, engine.Time.Time, 5);
        Assert.Equal(0.1f, engine.Time.UnscaledTime, 5);
        Assert.Equal(1, engine.Time.FrameCount);
    }

    [Fact]
    public void DeltaTimeReadsTheFixedStepInsideFixedUpdate()
    {
        var counter = engine.Scene.CreateObject("c").AddComponent<StepCounter>();
        engine.Time.TimeScale = 0.5f;
        engine.RunFrames(10, 0.05f);
        // Time scale changes how many fixed steps run, not their length; only the Update delta is
        // scaled, 0.05 * 0.5 = 0.025.
        Assert.Equal(0.02f, counter.FixedDelta);
        Assert.Equal(0.025f, counter.UpdateDelta, 5);
        Assert.Equal(counter.FixedSteps * 0.02f, engine.Time.FixedTime, 4);
    }

    [Fact]
    public void NegativeTimeScaleIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Time.TimeScale = -1f);

    [Fact]
    public void AdvanceRunsWholeFramesOfRealTime()
    {
        engine.Time.TimeScale = 0f;
        // Advance counts unscaled time, so it finishes even at scale 0. At the default 1/60 s per
        // frame, 0.5 s takes 30 frames.
        Assert.Equal(30, engine.Advance(0.5f));
        Assert.Equal(0.5f, engine.Time.UnscaledTime, 4);
        Assert.Equal(0f, engine.Time.Time);
        Assert.Equal(3, engine.Advance(0.25f, 0.1f));
    }

    [Fact]
    public void StepUntilReportsWhetherTheConditionCameTrue()
    {
        Assert.True(engine.StepUntil(() => engine.Time.FrameCount >= 5, 10));
        Assert.Equal(5, engine.Time.FrameCount);
        // A condition that stays false uses up the whole limit of 3 frames, taking the count from
        // 5 to 8.
        Assert.False(engine.StepUntil(() => false, 3));
        Assert.Equal(8, engine.Time.FrameCount);
    }

    [Fact]
    public void SystemsRunInTheirSlotsOfTheFrame()
    {
        var journal = new List<string>();
        Recorder.Ambient = journal;
        engine.Scene.CreateObject("r").AddComponent<Recorder>();
        // The recorder keeps the list it found when it was added, so clearing the static
        // afterwards does not stop its entries.
        Recorder.Ambient = null;
        var system = new JournalSystem(journal);
        engine.Scene.AddSystem(system);
        engine.Frame(0.02f);
        journal.Clear();
        engine.Frame(0.02f);
        // In each of the three slots the components run first and the system follows.
        Assert.Equal(["r.FixedUpdate", "FixedStep 0.02", "r.Update", "Frame 0.02/0.02", "r.LateUpdate", "LateFrame"], journal);

        engine.Scene.RemoveSystem(system);
        journal.Clear();
        engine.Frame(0.02f);
        Assert.DoesNotContain("LateFrame", journal);
    }

    private sealed class JournalSystem(List<string> journal) : ISceneSystem
    {
        public void FixedStep(float fixedDeltaTime) => journal.Add($"FixedStep {fixedDeltaTime}");
        public void Frame(float scaledDeltaTime, float unscaledDeltaTime) => journal.Add($"Frame {scaledDeltaTime}/{unscaledDeltaTime}");
        public void LateFrame() => journal.Add("LateFrame");
    }
}
