/*
 * Checks how TweenManager handles groups of tweens: ticking, killing by target or id, callbacks
 * that change the set mid-tick, and vanished targets. Time passes only when a test calls Tick,
 * whose first argument is scaled game time and whose second is unscaled time. Tests build tweens
 * on Box objects, tick by hand, then read the box's value and write count along with the manager's
 * own bookkeeping. Box.Tween moves linearly here, so half the duration gives half the distance.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class TweenManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tween survives into the next
    /// one.
    /// </summary>
    private readonly TweenManager manager = new();

    [Fact]
    public void FrozenGameTimeStopsScaledTweensButNotUnscaledOnes()
    {
        var game = new Box();
        var ui = new Box();
        int delayed = 0;
        game.Tween(manager, 10f, 1f);
        ui.Tween(manager, 10f, 1f).SetUpdate(true);
        // Runs on game time: the first tick gives it 0 s, and the second brings it to 0.5 s, past
        // its 0.25 s delay.
        manager.DelayedCall(0.25f, () => delayed++);
        manager.Tick(0f, 0.5f);
        Assert.Equal((0f, 5f, 0), (game.Value, ui.Value, delayed));
        manager.Tick(0.5f, 0.5f);
        Assert.Equal((5f, 10f, 1), (game.Value, ui.Value, delayed));
    }

    [Fact]
    public void KillByTargetOrIdStopsOnlyThoseTweens()
    {
        var a = new Box();
        var b = new Box();
        a.Tween(manager, 10f, 1f);
        // Laid out as a wait from 0 to 0.5 s, a's move to 1.5 s and b's move to 2.5 s, so neither
        // move has begun after the 0.25 s tick.
        manager.Sequence().AppendInterval(0.5f).Append(a.Tween(manager, 10f, 1f)).Append(b.Tween(manager, 3f, 1f));
        var byId = b.Tween(manager, 10f, 1f).SetId("pulse");
        manager.Tick(0.25f, 0.25f);

        // The count covers a's standalone tween and the one nested in the sequence.
        Assert.Equal(2, manager.Kill(a));
        Assert.Equal(1, manager.Kill("pulse"));
        Assert.False(manager.IsTweening(a));
        Assert.True(manager.IsTweening(b)); // its move in the sequence remains
        Assert.False(byId.IsActive);

        int aWrites = a.Writes;
        // Brings the total to 3.25 s, beyond the sequence's 2.5 s, so b's nested move has finished
        // at 3.
        manager.Tick(3f, 3f);
        Assert.Equal(aWrites, a.Writes);
        Assert.Equal(3f, b.Value);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndFirst()
    {
        var box = new Box();
        var events = new List<string>();
        // Two yoyo loops finish where they began, so completing must leave 0, not 10. The kill
        // comes at 0.5 s, still inside the delay.
        box.Tween(manager, 10f, 1f).SetLoops(2, LoopType.Yoyo).SetDelay(1f)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        manager.Tick(0.5f, 0.5f);
        manager.Kill(box, complete: true);
        Assert.Equal(0f, box.Value);
        Assert.Equal(["complete", "kill"], events);
        Assert.Equal(0, manager.ActiveCount);
    }

    [Fact]
    public void TweenKillingItselfInACallbackWritesNoMore()
    {
        var box = new Box();
        int kills = 0;
        Tweener<float>? tween = null;
        // The variable is declared first because the callback refers to the tween being built.
        // Updates run after the write: the second tick writes 5, the callback kills, and the six
        // remaining ticks must change nothing.
        tween = box.Tween(manager, 10f, 1f).OnUpdate(() => { if (box.Value >= 5f) tween!.Kill(); }).OnKill(() => kills++);
        for (int i = 0; i < 8; i++) manager.Tick(0.25f, 0.25f);
        Assert.Equal(5f, box.Value, 5);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void KillAllFromACallbackStopsTweensNotYetTickedThisFrame()
    {
        var first = new Box();
        var second = new Box();
        // This tween is created first and ends within the first tick, so its callback clears the
        // manager before the second tween has had its turn. That is why the second box must show
        // zero writes.
        first.Tween(manager, 1f, 0.5f).OnComplete(() => manager.KillAll());
        second.Tween(manager, 10f, 2f);
        manager.Tick(1f, 1f);
        manager.Tick(1f, 1f);
        Assert.Equal((1f, 0), (first.Value, second.Writes));
        Assert.Equal(0, manager.ActiveCount);
    }

    [Fact]
    public void TweensCreatedInACallbackStartOnTheNextTick()
    {
        var box = new Box();
        var chained = new Box();
        // The new tween gets nothing of the tick that created it, not even the 0.5 s left over
        // after the first one ended.
        box.Tween(manager, 1f, 0.5f).OnComplete(() => chained.Tween(manager, 10f, 1f));
        manager.Tick(1f, 1f);
        Assert.Equal(0, chained.Writes);
        manager.Tick(0.5f, 0.5f);
        Assert.Equal(5f, chained.Value, 5);
    }

    [Fact]
    public void TargetThatIsGoneKillsItsTweensWithoutAnotherWrite()
    {
        var gone = new Box();
        var alive = new Box();
        int kills = 0;
        var own = gone.Tween(manager, 10f, 1f).OnKill(() => kills++);
        // Join runs both moves side by side, so the live box must keep moving after its
        // neighbour's target is gone.
        manager.Sequence().Append(gone.Tween(manager, 10f, 1f)).Join(alive.Tween(manager, 10f, 1f));
        manager.Tick(0.25f, 0.25f);
        int writes = gone.Writes;

        gone.Alive = false;
        own.Pause(); // paused tweens of a vanished target are dropped as well
        manager.Tick(0.25f, 0.25f);

        Assert.Equal(writes, gone.Writes);
        Assert.Equal(1, kills);
        Assert.False(own.IsActive);
        Assert.Equal(5f, alive.Value, 5);
    }

    [Fact]
    public void TickingRunningTweensAllocatesNothing()
    {
        var boxes = new Box[4];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = new Box();
        boxes[0].Tween(manager, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        manager.To(() => boxes[1].Position, p => boxes[1].Position = p, System.Numerics.Vector3.One, 1f).SetLoops(-1, LoopType.Incremental);
        manager.Sequence()
            .Append(boxes[2].Tween(manager, 10f, 0.5f))
            .AppendCallback(() => boxes[3].Writes++)
            .AppendInterval(0.25f)
            .SetLoops(-1, LoopType.Restart);
        // Warm-up: one second exceeds the sequence's 0.75 s loop, so one-time allocations on these
        // paths happen before measuring starts.
        for (int i = 0; i < 10; i++) manager.Tick(0.1f, 0.1f);

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) manager.Tick(0.1f, 0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the sequence really looped: about 21 s in total at 0.75 s a loop gives roughly 28
        // callbacks.
        Assert.True(boxes[3].Writes > 20);
    }

    [Fact]
    public void NegativeDeltaDoesNotRewind()
    {
        var box = new Box();
        box.Tween(manager, 10f, 1f);
        manager.Tick(0.5f, 0.5f);
        manager.Tick(-0.25f, -0.25f);
        // Going back 0.25 s would have given 2.5.
        Assert.Equal(5f, box.Value, 5);
    }
}
