using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Settle drag holds a supported body that creeps where friction should hold it, and
/// leaves alone a body that is falling; sleep thresholds hold for the speed a body keeps.</summary>
public class SettleTests
{
    private static readonly PhysicsMaterial Slippery = new("slippery") { DynamicFriction = 0.2f, StaticFriction = 0.2f, Bounciness = 0f };
    private static readonly PhysicsMaterial Frictionless = new("frictionless") { DynamicFriction = 0f, StaticFriction = 0f, Bounciness = 0f };

    private static Rigidbody Box(PhysicsFixture f, Vector3 position, Quaternion rotation, float settleDrag, PhysicsMaterial material)
    {
        var rb = f.Body<BoxCollider>(position, setup: c => { c.Size = new Vector3(0.5f); c.Material = material; });
        rb.Transform.Rotation = rotation;
        rb.SettleDrag = settleDrag;
        rb.SettleSpeed = 1.5f;
        return rb;
    }

    [Theory]
    // settle drag, whether the box stays near where it was put
    [InlineData(0f, false)]
    [InlineData(25f, true)]
    public void ABoxOnASlopeSteeperThanItsFrictionIsHeldOnlyBySettleDrag(float settleDrag, bool held)
    {
        var f = new PhysicsFixture();
        // 20° with friction 0.2: the box slides at about 1.5 m/s² without help.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        var slope = f.Scene.CreateObject("slope");
        slope.Transform.Rotation = tilt;
        var ramp = slope.AddComponent<BoxCollider>();
        ramp.Size = new Vector3(20f, 1f, 4f);
        ramp.Material = Slippery;
        // Resting on the ramp's top face, a hair above it.
        var onTop = Vector3.Transform(new Vector3(0f, 0.76f, 0f), tilt);
        var rb = Box(f, onTop, tilt, settleDrag, Slippery);

        f.Seconds(2f);

        float moved = Vector3.Distance(onTop, rb.Transform.Position);
        if (held)
        {
            Assert.True(moved < 0.3f, $"slid {moved:0.00} m");
            Assert.True(rb.IsSleeping(), $"still awake at {rb.Velocity.Length():0.000} m/s");
        }
        else
            Assert.True(moved > 1f, $"only slid {moved:0.00} m: the slope does not show the creep");
    }

    [Fact]
    public void ABodyPressedAgainstAWallFallsAsFastWithSettleDragAsWithout()
    {
        float Fall(float settleDrag)
        {
            var f = new PhysicsFixture();
            var wall = f.Scene.CreateObject("wall");
            wall.Transform.Position = new Vector3(-0.5f, 0f, 0f);
            var box = wall.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 40f, 4f);
            box.Material = Frictionless;
            var rb = Box(f, new Vector3(0.26f, 10f, 0f), Quaternion.Identity, settleDrag, Frictionless);
            for (int i = 0; i < 50; i++)
            {
                rb.AddForce(new Vector3(-20f, 0f, 0f));
                f.Steps(1);
            }
            Assert.InRange(rb.Transform.Position.X, 0.2f, 0.3f);
            return 10f - rb.Transform.Position.Y;
        }

        float free = Fall(0f), settled = Fall(25f);

        Assert.True(free > 3f, $"fell only {free:0.00} m in a second");
        Assert.InRange(settled, free * 0.97f, free * 1.03f);
    }

    [Theory]
    // gravity (m/s²): with drag 20 the body keeps falling at gravity / 20
    [InlineData(8f, true)]     // 0.40 m/s, under the sleep speed
    [InlineData(12f, false)]   // 0.60 m/s, over it
    public void ABodyKeepingUnderItsSleepSpeedFallsAsleep(float gravity, bool sleeps)
    {
        var f = new PhysicsFixture();
        f.World.Gravity = new Vector3(0f, -gravity, 0f);
        var rb = f.Body<SphereCollider>(new Vector3(0f, 50f, 0f));
        rb.Drag = 20f;
        rb.SleepThreshold = 0.5f;
        rb.SleepTime = 0.4f;

        f.Seconds(1.5f);

        Assert.Equal(sleeps, rb.IsSleeping());
    }
}
