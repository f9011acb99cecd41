/*
 * Checks that dropped bodies of several shapes settle at the right height and stop moving, and
 * that a zero time scale halts motion without losing it. Each test builds its own PhysicsFixture,
 * steps it for a fixed simulated time and then reads the body's transform and velocities.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class RestingTests
{
    /// <summary>
    /// Each height is the distance from the origin to the lowest point: half of 0.5 for the box,
    /// the radius for sphere and capsule.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // shape, height of the transform origin once resting
        { "box", 0.25f },
        { "sphere", 0.3f },
        { "capsule", 0.2f },   // lies on its side: radius
        { "hull", 0f },        // corner-origin cube: its origin ends on the floor
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void DroppedBodyComesToRestOnTheFloor(string shape, float restHeight)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var start = new Vector3(0.3f, 1.5f, -0.2f);
        Rigidbody rb = shape switch
        {
            "box" => f.Body<BoxCollider>(start, setup: c => c.Size = new Vector3(0.5f)),
            "sphere" => f.Body<SphereCollider>(start, setup: c => c.Radius = 0.3f),
            "capsule" => f.Body<CapsuleCollider>(start, setup: c => { c.Radius = 0.2f; c.Height = 1f; c.Direction = CapsuleDirection.XAxis; }),
            _ => f.Body<MeshCollider>(start, setup: c => c.SharedMesh = PhysicsFixture.CornerCube(0.5f)),
        };
        // A small sideways shove so round shapes have something to roll off.
        rb.Velocity = new Vector3(1f, 0f, 0.5f);

        f.Seconds(3f);

        Assert.InRange(rb.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.03f);
        // Sleep is not required: a body still awake passes if it is nearly still.
        Assert.True(rb.IsSleeping() || rb.Velocity.Length() < 0.02f, $"still moving at {rb.Velocity}");
        Assert.True(rb.AngularVelocity.Length() < 0.05f || rb.IsSleeping(), $"still spinning at {rb.AngularVelocity}");
    }

    [Fact]
    public void TimeScaleZeroFreezesBodies()
    {
        var f = new PhysicsFixture();
        var rb = f.Body<SphereCollider>(new Vector3(0f, 5f, 0f));
        // The body is already falling when time stops, so a leftover velocity would show as
        // movement. The position must then stay exactly equal over 50 frames.
        f.Steps(5);
        var before = rb.Transform.Position;
        f.Scene.Time.TimeScale = 0f;

        f.Steps(50);

        Assert.Equal(before, rb.Transform.Position);
        f.Scene.Time.TimeScale = 1f;
        f.Steps(5);
        Assert.True(rb.Transform.Position.Y < before.Y);
    }
}
