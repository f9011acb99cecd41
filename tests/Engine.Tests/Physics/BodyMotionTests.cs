/*
 * Checks how rigid bodies move: under forces, as kinematic bodies, below parent transforms, after
 * sleep and with frozen rotation. Each test builds its own PhysicsFixture, places bodies in it,
 * and advances the simulation with Steps or Seconds before reading poses, velocities or ray hits.
 * A step is 0.02 seconds, so 50 steps make one second. Changes to transforms or forces are
 * followed by at least one step, because that is when the simulation takes them up.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Without gravity and drag, the velocity changes only through what a test applies, so it can
    /// be compared with an exact figure.
    /// </summary>
    private static Rigidbody FloatingBody(PhysicsFixture f, float mass)
    {
        var rb = f.Body<SphereCollider>(new Vector3(0f, 10f, 0f));
        rb.UseGravity = false;
        rb.Drag = 0f;
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Force depends on mass and step, 10 × 0.02 / 2 = 0.1; acceleration drops the mass, 0.2;
    /// impulse drops the step, 5; velocity change uses neither, 10.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        // mode, expected Δv for an argument of 10 on a 2 kg body over a 0.02 s step
        { ForceMode.Force, 10f * 0.02f / 2f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void AddForceChangesVelocityByTheModesAmountOnce(ForceMode mode, float expected)
    {
        var f = new PhysicsFixture();
        var rb = FloatingBody(f, mass: 2f);

        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        f.Steps(1);
        Assert.Equal(expected, rb.Velocity.X, 3);

        f.Steps(3);
        Assert.Equal(expected, rb.Velocity.X, 3);   // applied once, not every step
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndIgnoresForces()
    {
        var f = new PhysicsFixture();
        var rb = f.Body<BoxCollider>(new Vector3(0f, 3f, 0f));
        rb.IsKinematic = true;
        rb.AddForce(Vector3.UnitY * 100f, ForceMode.VelocityChange);
        f.Steps(5);
        Assert.Equal(new Vector3(0f, 3f, 0f), rb.Transform.Position);

        rb.Transform.Position = new Vector3(4f, 2f, 1f);
        f.Steps(1);

        Assert.True(f.World.Raycast(new Vector3(4f, 10f, 1f), -Vector3.UnitY, out var hit));
        // The box centre is at height 2 and its half height is 0.5, so a ray from above meets the
        // top at 2.5. The hit shows that the collider followed the transform.
        Assert.Equal(2.5f, hit.Point.Y, 3);
        Assert.Same(rb, hit.Rigidbody);
    }

    [Fact]
    public void MovePositionSweepsAKinematicBodyThatPushesDynamicOnes()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var pusher = f.Body<BoxCollider>(new Vector3(-2f, 0.5f, 0f));
        pusher.IsKinematic = true;
        var ball = f.Body<BoxCollider>(new Vector3(0f, 0.5f, 0f));
        f.Seconds(1f);

        for (int i = 0; i < 50; i++)
        {
            // Steps of 0.04 take the pusher from -2 to 0 in 50 steps. Its leading face ends at
            // 0.5, so a box of the same size pushed ahead of it has its centre near 1; the check
            // allows for a little overlap.
            pusher.MovePosition(new Vector3(-2f + 0.04f * (i + 1), 0.5f, 0f));
            f.Steps(1);
        }

        Assert.Equal(0f, pusher.Transform.Position.X, 2);
        Assert.True(ball.Transform.Position.X > 0.9f, $"box at {ball.Transform.Position}");
    }

    [Fact]
    public void DynamicBodyWritesItsWorldPoseUnderAMovedParent()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var parent = f.Scene.CreateObject("container");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var rb = f.Body<BoxCollider>(new Vector3(5f, 2f, 1f));
        rb.Transform.Parent = parent.Transform;
        // Setting the world position again after parenting fixes the start, whatever the change of
        // parent did to it.
        rb.Transform.Position = new Vector3(5f, 2f, 1f);

        f.Seconds(2f);

        // The parent is shifted and turned, so a world pose written as local values would move X
        // and Z. The body must fall straight down and rest at half its height.
        Assert.Equal(5f, rb.Transform.Position.X, 2);
        Assert.Equal(1f, rb.Transform.Position.Z, 2);
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(Vector3.Distance(rb.Transform.Position, rb.Position) < 1e-4f);
    }

    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    [InlineData("grandparent")]
    public void SleepingBodyMovedByCodeStartsOverFromItsNewPlace(string moved)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var grandparent = f.Scene.CreateObject("room");
        var parent = f.Scene.CreateObject("shelf", grandparent.Transform);
        var rb = f.Body<BoxCollider>(new Vector3(0f, 0.5f, 0f));
        rb.Transform.Parent = parent.Transform;
        f.Seconds(3f);
        // This is the precondition of the test: an awake body would be simulated anyway and would
        // not show whether a move is noticed during sleep.
        Assert.True(rb.IsSleeping(), "the box should rest before it is moved");

        var shift = new Vector3(6f, 0f, -3f);
        var target = moved switch { "self" => rb.Transform, "parent" => parent.Transform, _ => grandparent.Transform };
        // For parent and grandparent the body's own local values do not change, so the move has to
        // be noticed through its world pose.
        target.Position += shift;
        f.Steps(1);

        Assert.True(f.World.Raycast(new Vector3(6f, 10f, -3f), -Vector3.UnitY, out var hit), "nothing at the new place");
        Assert.Same(rb, hit.Rigidbody);
        // The ray may well hit the floor here; what must not be found is this body.
        Assert.False(f.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var old) && old.Rigidbody == rb,
            "the body stayed behind at its old place");
    }

    [Fact]
    public void FrozenRotationHoldsUnderAnOffCentreHit()
    {
        var f = new PhysicsFixture();
        var frozen = FloatingBody(f, mass: 1f);
        // FloatingBody supplies a sphere, which is switched off so that the long bar alone takes
        // the hit.
        frozen.GameObject.GetComponent<SphereCollider>()!.Enabled = false;
        var box = frozen.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.2f, 0.2f);
        frozen.Constraints = RigidbodyConstraints.FreezeRotation;
        var free = f.Body<BoxCollider>(new Vector3(0f, 10f, 3f), setup: c => c.Size = new Vector3(2f, 0.2f, 0.2f));
        free.UseGravity = false;
        foreach (var target in new[] { frozen, free })
        {
            // The bar reaches 1 from its centre, so 0.9 strikes near its end and gives a strong
            // turning push. From 2 above at speed 8, contact comes after about 0.23 seconds, well
            // within the second simulated.
            var bullet = f.Body<SphereCollider>(target.Transform.Position + new Vector3(0.9f, 2f, 0f), setup: c => c.Radius = 0.1f);
            bullet.UseGravity = false;
            bullet.Velocity = new Vector3(0f, -8f, 0f);
        }

        f.Seconds(1f);

        Assert.True(free.AngularVelocity.Length() > 0.5f, "the unconstrained bar must spin");
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.True(frozen.Velocity.Y < -0.5f, "the hit still moves it");
    }

    [Fact]
    public void TurningKinematicStopsAndTurningBackLetsItFall()
    {
        var f = new PhysicsFixture();
        var rb = f.Body<SphereCollider>(new Vector3(0f, 10f, 0f));
        f.Steps(10);
        rb.IsKinematic = true;
        var held = rb.Transform.Position;
        f.Steps(10);
        Assert.Equal(held, rb.Transform.Position);
        // Turning kinematic also drops the speed gained in the fall, so the later fall starts from
        // rest.
        Assert.Equal(Vector3.Zero, rb.Velocity);

        rb.IsKinematic = false;
        f.Steps(10);
        Assert.True(rb.Transform.Position.Y < held.Y - 0.1f);
    }
}
