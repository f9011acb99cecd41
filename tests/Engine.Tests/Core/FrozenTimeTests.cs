/*
 * Checks that game time drives routines, delayed calls, tweens and fixed steps alike, and that a
 * destroyed object takes its tweens with it. A small component starts one of each; the test then
 * changes the time scale, advances a headless engine and reads the flags and position the
 * component ends up with.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>Routines, delayed calls, transform tweens and the fixed step all run on one game clock.</summary>
public class FrozenTimeTests
{
    private sealed class Clockwork : Component
    {
        public int FixedSteps;
        public bool RoutineDone;
        public bool InvokeDone;

        protected override void FixedUpdate() => FixedSteps++;

        public IEnumerator IWait()
        {
            yield return new WaitForSeconds(0.5f);
            RoutineDone = true;
        }

        private void OnDelay() => InvokeDone = true;

        /// <summary>
        /// The routine and the delayed call are both due after 0.5 s, the move after 1 s.
        /// </summary>
        public void Begin()
        {
            StartRoutine(IWait());
            // The method is found by its name; nameof keeps the string right when it is renamed.
            Invoke(nameof(OnDelay), 0.5f);
            Transform.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesEverythingTogetherAndOneResumesIt()
    {
        var engine = new HeadlessEngine();
        var clock = engine.Scene.CreateObject("clock").AddComponent<Clockwork>();
        engine.Frame();
        clock.Begin();
        engine.Time.TimeScale = 0f;
        int stepsBefore = clock.FixedSteps;

        // Longer than any of the delays, so whatever ignored the time scale would have finished by
        // now.
        engine.Advance(3f);

        Assert.False(clock.RoutineDone);
        Assert.False(clock.InvokeDone);
        Assert.Equal(0f, clock.Transform.Position.X);
        Assert.Equal(stepsBefore, clock.FixedSteps);

        engine.Time.TimeScale = 1f;
        // A quarter of a linear move to 10 is 2.5; the range leaves room for whole frames.
        engine.Advance(0.25f);
        Assert.InRange(clock.Transform.Position.X, 2f, 3.2f);
        Assert.False(clock.RoutineDone);
        // Now 0.55 s of scaled time, past the 0.5 s delays.
        engine.Advance(0.3f);
        Assert.True(clock.RoutineDone);
        Assert.True(clock.InvokeDone);
        Assert.True(clock.FixedSteps > stepsBefore);
        // About 1.15 s in total, so the 1 s move has ended at its target.
        engine.Advance(0.6f);
        Assert.Equal(10f, clock.Transform.Position.X, 3);
    }

    [Fact]
    public void DestroyingAnObjectStopsItsTweens()
    {
        var engine = new HeadlessEngine();
        var go = engine.Scene.CreateObject("mover");
        go.Transform.DOMove(new Vector3(0f, 5f, 0f), 1f);
        // Stops 0.2 s into a 1 s tween, so it is still running when the object is destroyed.
        engine.Advance(0.2f);
        Assert.True(engine.Scene.Tweens.IsTweening(go));
        engine.Scene.Destroy(go);
        engine.Frame();
        engine.Frame();
        Assert.False(engine.Scene.Tweens.IsTweening(go));
    }
}
