/*
 * Checks where a Sequence places its nested tweens and callbacks, and how looping, pausing and
 * killing affect them. Each test hands tweens or callbacks to a sequence, moves its TweenManager
 * on with Tick and then reads the boxes or counters. Time passes only through Tick, so nothing has
 * to wait. Two theories play the same timeline both in one jump and in small frames, since the
 * result must not depend on frame length.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private sealed class Rig
    {
        public readonly TweenManager Manager = new();
        public readonly Box X = new(), Y = new(), Z = new();
        public int Completes;
    }

    /// <summary>
    /// x: 0→10 over [0, 1], waits 0.5, 10→0 over [1.5, 2.5]; y: 0→4 over [0, 2] (inserted);
    /// z: 0→6 over [1.5, 2] (joined to the second x move).
    /// </summary>
    private static Rig BuildTimeline()
    {
        var rig = new Rig();
        var m = rig.Manager;
        // The order of calls matters: Join takes the start of the tween added just before it, here
        // the second x move at 1.5, while Insert names its own time and does not lengthen the
        // total of 2.5.
        m.Sequence()
            .Append(rig.X.Tween(m, 10f, 1f))
            .AppendInterval(0.5f)
            .Append(rig.X.Tween(m, 0f, 1f))
            .Join(rig.Z.Tween(m, 6f, 0.5f))
            .Insert(0f, rig.Y.Tween(m, 4f, 2f))
            .OnComplete(() => rig.Completes++);
        return rig;
    }

    /// <summary>
    /// At 1.75, x is a quarter of the way back from 10, so 7.5; y is at 4·1.75/2 = 3.5; z is
    /// halfway to 6. After the end, the final values stay.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5f, 1f, 0f)]
    [InlineData(1.25, 10f, 2.5f, 0f)]
    [InlineData(1.75, 7.5f, 3.5f, 3f)]
    [InlineData(2.25, 2.5f, 4f, 6f)]
    [InlineData(2.5, 0f, 4f, 6f)]
    [InlineData(9.0, 0f, 4f, 6f)]
    public void TimelinePlacesEachTweenInOneJumpOrFrameByFrame(double time, float x, float y, float z)
    {
        foreach (bool inFrames in new[] { false, true })
        {
            // Each mode needs a fresh timeline, because the previous run has used up its tweens.
            var rig = BuildTimeline();
            Clock.Run(rig.Manager, time, inFrames);
            Assert.Equal((x, y, z), (Round(rig.X.Value), Round(rig.Y.Value), Round(rig.Z.Value)));
            Assert.Equal(time >= 2.5 ? 1 : 0, rig.Completes);
        }
    }

    [Fact]
    public void CompletionFiresOnceAndTheSequenceLeavesTheManager()
    {
        var rig = BuildTimeline();
        // Ten ticks cover 5 s, twice the length, so a second completion would be counted.
        for (int i = 0; i < 10; i++) rig.Manager.Tick(0.5f, 0.5f);
        Assert.Equal(1, rig.Completes);
        Assert.Equal(0, rig.Manager.ActiveCount);
    }

    [Fact]
    public void NestedTweensOnlyMoveWithTheirSequence()
    {
        var m = new TweenManager();
        var box = new Box();
        var sequence = m.Sequence().AppendInterval(1f).Append(box.Tween(m, 10f, 1f));
        sequence.Pause();
        m.Tick(1.5f, 1.5f);
        // The tick would have reached the nested tween had the sequence not been paused. No writes
        // at all means that it was not even set to its start value, and the count of 1 below shows
        // that the manager does not run it separately.
        Assert.Equal(0, box.Writes);
        Assert.Equal(1, m.ActiveCount);
        sequence.Play();
        m.Tick(1.5f, 1.5f);
        Assert.Equal(5f, box.Value, 5);
    }

    /// <summary>
    /// One tick of 100 s passes over every loop, and each callback must still fire once per pass,
    /// backward yoyo passes included. The second tick shows that nothing fires after completion.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 1)]
    [InlineData(3, LoopType.Restart, 3)]
    [InlineData(2, LoopType.Yoyo, 2)]
    [InlineData(4, LoopType.Yoyo, 4)]
    public void CallbacksFireOncePerPassWhenATickJumpsOverThem(int loops, LoopType type, int firesEach)
    {
        var m = new TweenManager();
        int a = 0, b = 0, c = 0, completes = 0;
        m.Sequence()
            .AppendCallback(() => a++)
            .AppendInterval(1f)
            .AppendCallback(() => b++)
            .AppendInterval(1f)
            .InsertCallback(0.5f, () => c++)
            .SetLoops(loops, type)
            .OnComplete(() => completes++);
        m.Tick(100f, 100f);
        m.Tick(1f, 1f);
        Assert.Equal((firesEach, firesEach, firesEach, 1), (a, b, c, completes));
    }

    [Fact]
    public void CallbacksAtTheCurrentTimeDoNotFireTwice()
    {
        var m = new TweenManager();
        int fired = 0;
        m.Sequence().AppendInterval(1f).AppendCallback(() => fired++).AppendInterval(1f);
        // Lands exactly on the callback's time. The next two ticks start from that same moment and
        // must treat it as already passed.
        m.Tick(1f, 1f);
        m.Tick(0f, 0f);
        m.Tick(0.5f, 0.5f);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// One pass lasts 2 s, with the second move running from 10 to 20. At 2.5 s a restart is 0.5 s
    /// into the first move, giving 5, while a yoyo has come back 0.5 s from 20, giving 15.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5, 5f)]
    [InlineData(LoopType.Restart, 1.5, 15f)]
    [InlineData(LoopType.Restart, 2.5, 5f)]
    [InlineData(LoopType.Restart, 4.0, 20f)]
    [InlineData(LoopType.Yoyo, 1.5, 15f)]
    [InlineData(LoopType.Yoyo, 2.5, 15f)]
    [InlineData(LoopType.Yoyo, 3.5, 5f)]
    [InlineData(LoopType.Yoyo, 4.0, 0f)]
    public void LoopingSequenceReplaysItsTimeline(LoopType type, double time, float expected)
    {
        // Two moves of one value back to back: a new loop must not let the second one overwrite the first.
        foreach (bool inFrames in new[] { false, true })
        {
            var m = new TweenManager();
            var box = new Box();
            m.Sequence().Append(box.Tween(m, 10f, 1f)).Append(box.Tween(m, 20f, 1f)).SetLoops(2, type);
            Clock.Run(m, time, inFrames);
            Assert.Equal(expected, box.Value, 4);
        }
    }

    [Fact]
    public void PrependMovesTheRestLater()
    {
        var m = new TweenManager();
        var x = new Box();
        var y = new Box();
        // Prepending 2 s shifts the x move to start at 2, so at 2.5 it is halfway, at 5, and y has
        // finished.
        m.Sequence().Append(x.Tween(m, 10f, 1f)).Prepend(y.Tween(m, 4f, 2f));
        m.Tick(2.5f, 2.5f);
        Assert.Equal((4f, 5f), (y.Value, Round(x.Value)));
    }

    [Fact]
    public void JoinStartsWithTheTweenAddedLast()
    {
        var m = new TweenManager();
        var x = new Box();
        var y = new Box();
        var z = new Box();
        // Join follows the inserted y tween to 0.25, not x to 0: at 0.75 both y and z are halfway,
        // at 5.
        m.Sequence().Append(x.Tween(m, 10f, 1f)).Insert(0.25f, y.Tween(m, 10f, 1f)).Join(z.Tween(m, 10f, 1f));
        m.Tick(0.75f, 0.75f);
        Assert.Equal((7.5f, 5f, 5f), (x.Value, y.Value, z.Value));
    }

    [Fact]
    public void EndlessNestedTweenPlaysOnce()
    {
        var m = new TweenManager();
        var x = new Box();
        var y = new Box();
        // An endless tween would leave x without a start time, so it counts as one pass of 1 s and
        // the total is 2.
        var sequence = m.Sequence().Append(x.Tween(m, 10f, 1f)).Prepend(y.Tween(m, 10f, 1f).SetLoops(-1));
        m.Tick(5f, 5f);
        Assert.Equal((2f, 10f, 10f), (sequence.Duration, x.Value, y.Value));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void KillingTheSequenceFromItsOwnCallbackStopsTheRest()
    {
        var m = new TweenManager();
        var box = new Box();
        int later = 0;
        // Declared first so that the callback can capture it; the callback runs only during Tick,
        // when the variable has been set.
        Sequence? sequence = null;
        sequence = m.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .AppendCallback(() => later++)
            .Append(box.Tween(m, 10f, 1f));
        m.Tick(2f, 2f);
        // Both callbacks sit at time 0, so the kill has to take effect within the same tick,
        // before the second one and the tween.
        Assert.Equal((0, 0), (later, box.Writes));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ATweenJoinsOnlyOneSequenceAndOnlyBeforeItStarts()
    {
        var m = new TweenManager();
        var box = new Box();
        var started = box.Tween(m, 10f, 1f);
        m.Tick(0.5f, 0.5f);
        var first = m.Sequence();
        var shared = new Box().Tween(m, 1f, 1f);
        // The first sequence accepts the unstarted tween and ignores the running one; the second
        // ignores a tween that already has an owner. The durations of 1 and 0 show this.
        first.Append(shared).Append(started);
        var second = m.Sequence().Append(shared);
        Assert.Equal(1f, first.Duration);
        Assert.Equal(0f, second.Duration);
        m.Tick(0.25f, 0.25f);
        Assert.Equal(7.5f, box.Value, 5); // still running on its own
    }

    /// <summary>
    /// Tuples are compared without tolerance, so float error is rounded away first.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 4);
}
