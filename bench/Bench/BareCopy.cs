using Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace PilePick.Bench;

/// <summary>A plain Jitter world holding the same bodies as an engine world at this instant: shapes,
/// poses, velocities, mass and inertia, materials, sleep settings and wake state. Trigger shapes are
/// left out (the engine never solves them) and there are no layer filters.</summary>
public static class BareCopy
{
    public static World Of(PhysicsWorld source)
    {
        World from = source.Jitter;
        var world = new World { Gravity = from.Gravity, SolveMode = from.SolveMode };
        foreach (RigidBody b in from.RigidBodies)
        {
            if (ReferenceEquals(b, from.NullBody))
                continue;
            var shapes = b.Shapes.Where(s => source.ColliderOf(s.ShapeId) is not { IsTrigger: true }).Select(Copy).ToList();
            if (shapes.Count == 0)
                continue;
            RigidBody c = world.CreateRigidBody();
            c.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            c.Position = b.Position;
            c.Orientation = b.Orientation;
            c.MotionType = b.MotionType;
            if (b.MotionType == MotionType.Dynamic)
                c.SetMassInertia(b.InverseInertia, b.Mass, setAsInverse: true);
            if (b.MotionType != MotionType.Static)
            {
                c.Velocity = b.Velocity;
                c.AngularVelocity = b.AngularVelocity;
            }
            c.Friction = b.Friction;
            c.Restitution = b.Restitution;
            c.Damping = b.Damping;
            c.AffectedByGravity = b.AffectedByGravity;
            c.DeactivationThreshold = b.DeactivationThreshold;
            c.DeactivationTime = b.DeactivationTime;
            c.SetActivationState(b.IsActive);
        }
        return world;
    }

    private static RigidBodyShape Copy(RigidBodyShape s) => s switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        PointCloudShape hull => hull.Clone(),
        TransformedShape t => new TransformedShape(Copy(t.OriginalShape), t.Translation, t.Transformation),
        _ => throw new NotSupportedException($"no copy for {s.GetType().Name}"),
    };
}
