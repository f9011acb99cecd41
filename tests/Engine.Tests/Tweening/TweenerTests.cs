/*
 * Checks the behaviour of a single tween: loops, easing, delay, relative and reversed ends,
 * rotations, callbacks and playback control. Each test configures a tween through its chained
 * setters, advances the manager by hand and compares the value with one worked out from the
 * elapsed time. Tweens built with Box.Tween move linearly, while those from manager.To use the
 * default ease unless SetEase replaces it. A tween is normally dropped by the manager once it
 * completes, so tests that replay one must turn that off or restart it from its callback.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenerTests
{
    private readonly TweenManager manager = new();
    private readonly Box box = new();

    /// <summary>
    /// Each loop lasts 1 s and covers 10. At 1.25 s the second loop is a quarter done: Restart
    /// gives 2.5, Yoyo runs back to 7.5, and Incremental adds to the first loop for 12.5. Times
    /// beyond the last loop hold the final value, which is 0 for an even number of yoyo loops. A
    /// count of -1 never ends, so Incremental at 100.25 s reaches 100 × 10 + 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5, 5f)]
    [InlineData(LoopType.Restart, 3, 1.25, 2.5f)]
    [InlineData(LoopType.Restart, 3, 2.75, 7.5f)]
    [InlineData(LoopType.Restart, 3, 5.0, 10f)]
    [InlineData(LoopType.Yoyo, 3, 1.25, 7.5f)]
    [InlineData(LoopType.Yoyo, 3, 2.25, 2.5f)]
    [InlineData(LoopType.Yoyo, 3, 4.0, 10f)]
    [InlineData(LoopType.Yoyo, 2, 4.0, 0f)]
    [InlineData(LoopType.Incremental, 3, 1.25, 12.5f)]
    [InlineData(LoopType.Incremental, 3, 2.5, 25f)]
    [InlineData(LoopType.Incremental, 3, 9.0, 30f)]
    [InlineData(LoopType.Restart, -1, 100.25, 2.5f)]
    [InlineData(LoopType.Yoyo, -1, 101.25, 7.5f)]
    [InlineData(LoopType.Incremental, -1, 100.25, 1002.5f)]
    public void LoopsLandOnTheSameValueInOneJumpOrFrameByFrame(LoopType type, int loops, double time, float expected)
    {
        // Both ways of feeding the time need a fresh manager and box, as the first run leaves its
        // value and any endless tween behind.
        foreach (bool inFrames in new[] { false, true })
        {
            var tm = new TweenManager();
            var b = new Box();
            var tween = b.Tween(tm, 10f, 1f).SetLoops(loops, type);
            Clock.Run(tm, time, inFrames);
            Assert.Equal(expected, b.Value, 4);
            // With loops of 1 s, the loop count is also the total duration, so a finite tween is
            // gone once the time reaches it.
            Assert.Equal(loops < 0 || time < loops, tween.IsActive);
        }
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndCustomCurvesReplaceIt()
    {
        var plain = new Box();
        var curved = new Box();
        // At half time, out-quad gives 1 - 0.5² = 0.75 of the way, and the cubic curve below gives
        // 0.5³ = 0.125.
        manager.To(() => plain.Value, v => plain.Value = v, 10f, 1f);
        manager.To(() => curved.Value, v => curved.Value = v, 10f, 1f).SetEase(t => t * t * t);
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(7.5f, plain.Value, 5);
        Assert.Equal(1.25f, curved.Value, 5);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        int starts = 0;
        box.Tween(manager, 10f, 1f).SetDelay(0.5f).OnStart(() => starts++);
        manager.Tick(0.25f, 0.25f);
        Assert.Equal(0, box.Writes);
        box.Value = 4f; // someone else moves it during the delay
        // The delay ends exactly here: the tween starts, reads 4 as its start value and has made
        // no progress yet.
        manager.Tick(0.25f, 0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(4f, box.Value);
        // Half of the way from 4 to 10 is 7; a start value read at creation would have given 5.
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(7f, box.Value, 5);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheValueAtTheStart()
    {
        box.Value = 3f;
        var tween = box.Tween(manager, 10f, 1f).SetRelative().SetDelay(0.25f);
        box.Value = 5f;
        // One tick covers the delay and carries the rest over: 0.25 s is waited and 0.5 s played,
        // which is halfway from 5 to 15. The value of 3 at creation plays no part.
        manager.Tick(0.75f, 0.75f);
        Assert.Equal(5f, tween.StartValue);
        Assert.Equal(15f, tween.EndValue);
        Assert.Equal(10f, box.Value, 5);
    }

    [Fact]
    public void FromPlaysFromTheGivenValueToTheCurrentOne()
    {
        box.Position = new Vector3(2f, 0f, 0f);
        manager.From(() => box.Position, p => box.Position = p, new Vector3(10f, 4f, 0f), 1f).SetEase(Ease.Linear);
        manager.Tick(0.25f, 0.25f);
        // A quarter of the way from (10, 4) to (2, 0): 10 - 2 = 8 and 4 - 1 = 3.
        Assert.Equal(new Vector3(8f, 3f, 0f), box.Position);
        manager.Tick(1f, 1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), box.Position);
    }

    [Fact]
    public void QuaternionsTurnAlongTheShortArc()
    {
        var rotation = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        manager.To(() => rotation, q => rotation = q, end, 1f).SetEase(Ease.Linear);
        manager.Tick(0.5f, 0.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f);
    }

    [Fact]
    public void IncrementalRotationKeepsTurningFromWhereEachLoopEnded()
    {
        var rotation = Quaternion.Identity;
        // Three and a half steps of 100° make 350°. That is past a half turn, so the result is
        // reached only if each loop starts from the end of the one before rather than taking the
        // short arc to the total.
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 100f * MathF.PI / 180f);
        manager.To(() => rotation, q => rotation = q, step, 1f)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        manager.Tick(3.5f, 3.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 350f * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.9999f);
    }

    [Fact]
    public void JumpingAcrossLoopsReportsEveryStepAndCompletesOnce()
    {
        int steps = 0, completes = 0;
        box.Tween(manager, 10f, 1f).SetLoops(5).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Crosses three loop ends in a single tick, and each must be reported.
        manager.Tick(3.5f, 3.5f);
        Assert.Equal((3, 0), (steps, completes));
        // Overshoots the 1.5 s that remain, so only the two real loop ends may be added; the tick
        // after it must add nothing.
        manager.Tick(10f, 10f);
        manager.Tick(1f, 1f);
        Assert.Equal((5, 1), (steps, completes));
    }

    [Fact]
    public void CompleteJumpsToTheEndAndFiresCompletionOnce()
    {
        int completes = 0, kills = 0;
        var tween = box.Tween(manager, 10f, 1f).SetLoops(3, LoopType.Yoyo).SetDelay(2f)
            .OnComplete(() => completes++).OnKill(() => kills++);
        // Called during the delay, before any tick. Three yoyo loops end on the far side, at 10,
        // and the second call finds nothing left to complete.
        tween.Complete();
        tween.Complete();
        manager.Tick(1f, 1f);
        Assert.Equal(10f, box.Value);
        Assert.Equal((1, 1), (completes, kills));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompleteIgnoresEndlessLoops()
    {
        var tween = box.Tween(manager, 10f, 1f).SetLoops(-1);
        manager.Tick(0.5f, 0.5f);
        // Endless loops have no final value to jump to, so the call leaves the tween playing at 5.
        tween.Complete();
        Assert.Equal(5f, box.Value);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void KeptTweenPlaysBackwardsToItsStartAndRestarts()
    {
        int rewinds = 0;
        // Without this the tween would be dropped on completion and could not be played back.
        var tween = box.Tween(manager, 10f, 1f).SetAutoKill(false).OnRewind(() => rewinds++);
        manager.Tick(2f, 2f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // Playback runs back from the end at 1 s, not from the 2 s that were ticked, so 0.25 s
        // later the value is 7.5.
        tween.PlayBackwards();
        manager.Tick(0.25f, 0.25f);
        Assert.Equal(7.5f, box.Value, 5);
        manager.Tick(5f, 5f);
        // The tween already rests at its start, so this tick must not report a second rewind.
        manager.Tick(1f, 1f);
        Assert.Equal(0f, box.Value);
        Assert.Equal(1, rewinds);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(5f, box.Value, 5);
    }

    [Fact]
    public void PausedTweenHoldsItsValueUntilPlayed()
    {
        var tween = box.Tween(manager, 10f, 1f);
        manager.Tick(0.25f, 0.25f);
        tween.Pause();
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(2.5f, box.Value, 5);
        tween.Play();
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(7.5f, box.Value, 5);
    }

    [Fact]
    public void ZeroDurationSetsTheEndAtTheFirstTick()
    {
        int completes = 0;
        box.Tween(manager, 10f, 0f).OnComplete(() => completes++);
        // There is no duration to interpolate over, so even a short tick lands on the end,
        // completes and removes the tween.
        manager.Tick(0.016f, 0.016f);
        manager.Tick(0.016f, 0.016f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completes);
        Assert.Equal(0, manager.ActiveCount);
    }

    [Fact]
    public void RestartFromTheCompletionCallbackKeepsTheTweenAlive()
    {
        int completes = 0;
        Tweener<float>? tween = null;
        // Restarts after the first and second completion and lets the third stand. A restart made
        // here must win over the removal that normally follows completion.
        tween = box.Tween(manager, 10f, 1f).OnComplete(() => { if (++completes < 3) tween!.Restart(); });
        for (int i = 0; i < 5; i++) manager.Tick(1f, 1f);
        Assert.Equal(3, completes);
        Assert.False(tween.IsActive);
    }
}
