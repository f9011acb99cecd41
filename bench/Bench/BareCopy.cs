using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PilePick.Bench;

/// <summary>A plain Jitter world holding the same bodies as an engine world at this instant: shapes,
/// poses, velocities, mass and inertia, materials, sleep settings and wake state, the same solve
/// mode. Trigger shapes are kept and tested as the engine tests them, through a plain narrow-phase
/// filter that turns their overlaps into no contact; there is no layer filter.</summary>
public sealed class BareCopy : IDisposable
{
    private readonly HashSet<RigidBodyShape> triggers = new();
    private readonly List<(RigidBody From, RigidBody To)> driven = new();

    private sealed class TriggerFilter(HashSet<RigidBodyShape> triggers) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
            !triggers.Contains(shapeA) && !triggers.Contains(shapeB);
    }

    /// <summary>Engine body to its copy.</summary>
    public Dictionary<RigidBody, RigidBody> Bodies { get; } = new();

    public World World { get; }

    public BareCopy(PhysicsWorld source)
    {
        World from = source.Jitter;
        World = new World { Gravity = from.Gravity, SolveMode = from.SolveMode, NarrowPhaseFilter = new TriggerFilter(triggers) };
        foreach (RigidBody b in from.RigidBodies)
        {
            if (ReferenceEquals(b, from.NullBody) || b.Shapes.Count == 0)
                continue;
            var shapes = new List<RigidBodyShape>();
            foreach (RigidBodyShape s in b.Shapes)
            {
                RigidBodyShape copy = Copy(s);
                if (source.ColliderOf(s.ShapeId) is { IsTrigger: true })
                    triggers.Add(copy);
                shapes.Add(copy);
            }
            RigidBody c = World.CreateRigidBody();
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
            Bodies.Add(b, c);
            // Kinematic bodies (a picked object on its way to the tray) are moved by game code.
            if (b.MotionType == MotionType.Kinematic)
                driven.Add((b, c));
        }
    }

    /// <summary>Poses of the engine's kinematic bodies, one array a step, to drive the copy the same way.</summary>
    public List<(JVector Position, JQuaternion Orientation, JVector Velocity)[]> Drive { get; } = new();

    /// <summary>Remembers where the engine's kinematic bodies are after one of its steps.</summary>
    public void RecordDrive() => Drive.Add([.. driven.Select(d => (d.From.Position, d.From.Orientation, d.From.Velocity))]);

    /// <summary>Step <paramref name="index"/> of the copy: its kinematic bodies moved as the engine's were, then solved.</summary>
    public void Step(int index, float dt)
    {
        if (index < Drive.Count)
        {
            var poses = Drive[index];
            for (int i = 0; i < driven.Count; i++)
            {
                RigidBody c = driven[i].To;
                c.Velocity = poses[i].Velocity;
                c.Position = poses[i].Position;
                c.Orientation = poses[i].Orientation;
            }
        }
        World.Step(dt, false);
    }

    public void Dispose() => World.Dispose();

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
