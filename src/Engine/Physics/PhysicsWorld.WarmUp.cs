using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Lock warmUpGate = new();
    private static bool warmedUp;

    /// <summary>Runs a throwaway world through contacts of every shape kind once per process, so
    /// the first real landing does not stall while the collision code is compiled. May run on a
    /// loading thread; a second caller waits for the first to finish.</summary>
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

    private static void RunWarmUpWorld()
    {
        using var world = new World();
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        RigidBodyShape[] shapes =
        [
            new BoxShape(0.5f), new SphereShape(0.3f), new CapsuleShape(0.2f, 0.4f),
            new PointCloudShape([new JVector(0, 0, 0), new JVector(0.5f, 0, 0), new JVector(0, 0.5f, 0), new JVector(0, 0, 0.5f)]),
            new TransformedShape(new BoxShape(0.3f), new JVector(0.1f, 0f, 0f)),
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shapes[i]);
            body.Position = new JVector(i * 0.2f - 0.4f, 0.5f + i * 0.6f, 0f);
        }
        for (int step = 0; step < 90; step++)
            world.Step(DefaultFixedStep, multiThread: false);
        world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), null, null, out _, out _, out _);
    }
}
