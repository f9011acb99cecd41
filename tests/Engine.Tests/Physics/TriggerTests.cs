/*
 * Checks the order and timing of trigger reports, that a trigger lets bodies pass, and that a
 * handler may destroy the visitor. ZoneWithBodyMovingThrough sends a weightless sphere through a 1
 * m zone, and the zone's TriggerLog writes each report as text such as "enter@27", with the
 * world's step count after the sign. Tests run the scene first, then parse or search that list.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Logs every report with the step it arrived in.</summary>
    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Must be set before the first step, since each report calls it without a null check.
        /// </summary>
        public Func<long>? Step;
        public Action<Collider>? OnEnter;

        /// <summary>
        /// The event is logged before OnEnter runs, so it is kept even when the callback destroys
        /// the visitor.
        /// </summary>
        public void OnTriggerEnter(Collider other) { Events.Add($"enter@{Step!()}"); OnEnter?.Invoke(other); }
        public void OnTriggerStay(Collider other) => Events.Add($"stay@{Step!()}");
        public void OnTriggerExit(Collider other) => Events.Add($"exit@{Step!()}");
    }

    private static (PhysicsFixture f, TriggerLog log, Rigidbody body) ZoneWithBodyMovingThrough()
    {
        var f = new PhysicsFixture();
        var zone = f.Scene.CreateObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 1f);
        box.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        log.Step = () => f.World.StepCount;
        var rb = f.Body<SphereCollider>(new Vector3(-2f, 0f, 0f), setup: c => c.Radius = 0.2f);
        rb.UseGravity = false;
        rb.Drag = 0f;
        // Zone half-width plus sphere radius is 0.7, so the overlap lasts from x = -0.7 to 0.7. It
        // begins after 1.3 m, about 0.52 s in.
        rb.Velocity = new Vector3(2.5f, 0f, 0f);   // crosses the 1.4 m overlap span in 0.56 s
        return (f, log, rb);
    }

    [Fact]
    public void ReportsEnterThenStayEachStepThenExitThenNothing()
    {
        var (f, log, rb) = ZoneWithBodyMovingThrough();

        f.Seconds(2.5f);

        Assert.StartsWith("enter@", log.Events[0]);
        int exitAt = log.Events.FindIndex(e => e.StartsWith("exit@", StringComparison.Ordinal));
        // An index above 1 means at least one stay came between enter and exit; a missing exit
        // gives -1 and fails here too.
        Assert.True(exitAt > 1, string.Join(",", log.Events));
        Assert.Equal(exitAt + 1, log.Events.Count);          // nothing after the exit
        var steps = log.Events.Select(e => long.Parse(e[(e.IndexOf('@') + 1)..], CultureInfo.InvariantCulture)).ToList();
        for (int i = 1; i < steps.Count; i++)
            Assert.Equal(steps[i - 1] + 1, steps[i]);          // one report per step, no gaps
        Assert.All(log.Events.Skip(1).Take(exitAt - 1), e => Assert.StartsWith("stay@", e));
        Assert.InRange(exitAt - 1, 20, 35);                   // stays ≈ 0.56 s worth of steps
        // Unhindered, the sphere ends at -2 + 2.5 × 2.5 = 4.25.
        Assert.True(rb.Transform.Position.X > 2f, "the trigger must not slow the body");
    }

    [Fact]
    public void TriggerDoesNotPushAndSolidFloorDoes()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        floor.IsTrigger = true;
        var rb = f.Body<BoxCollider>(new Vector3(0f, 1f, 0f));

        f.Seconds(1f);
        Assert.True(rb.Transform.Position.Y < -1f, "fell through the trigger floor");

        floor.IsTrigger = false;
        rb.Transform.Position = new Vector3(0f, 1f, 0f);
        // Moving the body back does not stop it, so the speed gained in the fall is cleared before
        // the second drop.
        rb.Velocity = Vector3.Zero;
        f.Seconds(2f);
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void DestroyingTheVisitorInsideEnterIsSafeAndEndsTheOverlap()
    {
        var (f, log, rb) = ZoneWithBodyMovingThrough();
        log.OnEnter = other => EngineObject.Destroy(other.GameObject);

        f.Seconds(2f);

        Assert.True(rb.IsDestroyed);
        // The first five characters leave out the step number, which does not matter here.
        Assert.Equal("enter", log.Events[0][..5]);
        Assert.DoesNotContain(log.Events, e => e.StartsWith("stay@", StringComparison.Ordinal));
    }
}
