using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Compiled code is shared by the whole process, so this flag is not part of any engine context.
    private static readonly Lock warmUpGate = new();
    private static bool warmedUp;

    /// <summary>Runs a throwaway Jitter world through what a level's physics uses, once per process:
    /// the deterministic solve, every shape kind landing on a floor and on each other (hulls shifted
    /// about their mass centre, turned capsules), pair filters, contact events and a ray. The first
    /// real landing then does not stall while that code is compiled. Touches no scene, so it may
    /// run on a loading thread while the window opens; a second caller waits for the first.</summary>
    public static void WarmUp()
    {
        lock (warmUpGate)
        {
            if (warmedUp)
                return;
            RunWarmUpWorld();
            warmedUp = true;
        }
    }

    private sealed class PassFilter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => true;

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) => true;
    }

    private static void RunWarmUpWorld()
    {
        var filter = new PassFilter();
        using var world = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = filter, NarrowPhaseFilter = filter };
        int contacts = 0;
        Action<Arbiter> count = _ => contacts++;
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;

        var cloud = new JVector[40];
        for (int i = 0; i < cloud.Length; i++)
        {
            float a = i * 2.4f, y = i / (float)cloud.Length - 0.5f;
            cloud[i] = new JVector(MathF.Cos(a) * 0.3f + 0.05f, y * 0.4f, MathF.Sin(a) * 0.25f);
        }
        var hull = new PointCloudShape(cloud);
        hull.CalculateMassInertia(out _, out JVector com, out _);
        for (int i = 0; i < 12; i++)
        {
            var body = world.CreateRigidBody();
            RigidBodyShape shape = (i % 4) switch
            {
                0 => new BoxShape(0.4f),
                1 => new SphereShape(0.25f),
                2 => new TransformedShape(new CapsuleShape(0.15f, 0.3f), JVector.Zero, JMatrix.CreateRotationZ(MathF.PI / 2f)),
                _ => hull.Clone(),
            };
            if (shape is PointCloudShape shifted)
            {
                shifted.Shift = -com;
                shifted.UpdateShape();
            }
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(1f);
            body.Position = new JVector((i % 4) * 0.45f - 0.7f, 0.4f + i * 0.45f, (i / 4) * 0.3f);
            body.Damping = (0.01f, 0.05f);
            body.DeactivationThreshold = (0.3f, 0.15f);
            body.DeactivationTime = TimeSpan.FromSeconds(0.4);
            body.BeginCollide += count;
            body.EndCollide += count;
        }
        for (int step = 0; step < 90; step++)
            world.Step(DefaultFixedStep, multiThread: false);
        world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), null, null, out _, out _, out _);
    }
}
