using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PilePick.Bench;

/// <summary>180 mixed bodies dropped into a 12 × 21 walled box: the engine's physics step (its
/// components and transform sync included) against a bare Jitter world holding the same bodies.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PhysicsBenchmarks
{
    private const int BodyCount = 180;
    private const float Dt = 0.02f;
    private const int SettleSteps = 150;
    private const int RestedSteps = 500;

    private PhysicsWorld? engineWorld;
    private World? bareWorld;

    [IterationSetup(Targets = [nameof(EngineRested)])]
    public void SettleEngine()
    {
        engineWorld = BuildEngine(out _);
        for (int i = 0; i < SettleSteps * 2; i++)
            engineWorld.FixedStep(Dt);
    }

    [IterationSetup(Targets = [nameof(BareRested)])]
    public void SettleBare()
    {
        bareWorld = BuildBare();
        for (int i = 0; i < SettleSteps * 2; i++)
            bareWorld.Step(Dt, false);
    }

    [Benchmark(Baseline = true, Description = "bare Jitter: drop and settle 3 s"), BenchmarkCategory("settle")]
    public void BareSettle()
    {
        using var world = BuildBare();
        for (int i = 0; i < SettleSteps; i++)
            world.Step(Dt, false);
    }

    [Benchmark(Description = "engine: drop and settle 3 s"), BenchmarkCategory("settle")]
    public void EngineSettle()
    {
        var world = BuildEngine(out _);
        for (int i = 0; i < SettleSteps; i++)
            world.FixedStep(Dt);
        world.Dispose();
    }

    [Benchmark(Baseline = true, Description = "bare Jitter: 10 s of a rested pile"), BenchmarkCategory("rested")]
    public void BareRested()
    {
        for (int i = 0; i < RestedSteps; i++)
            bareWorld!.Step(Dt, false);
    }

    [Benchmark(Description = "engine: 10 s of a rested pile"), BenchmarkCategory("rested")]
    public void EngineRested()
    {
        for (int i = 0; i < RestedSteps; i++)
            engineWorld!.FixedStep(Dt);
    }

    /// <summary>Seconds from the drop until every body sleeps (or the limit).</summary>
    public static float MeasureRestTime(float limitSeconds = 20f)
    {
        var world = BuildEngine(out var bodies);
        int steps = 0;
        while (steps * Dt < limitSeconds)
        {
            world.FixedStep(Dt);
            steps++;
            if (steps > 10 && bodies.All(b => b.IsSleeping()))
                break;
        }
        world.Dispose();
        return steps * Dt;
    }

    /// <summary>A quick wall-clock comparison without the harness, for a rough ratio.</summary>
    public static void RunQuick()
    {
        var warm = Stopwatch.StartNew();
        PhysicsWorld.WarmUp();
        Console.WriteLine($"warm-up (first in the process): {warm.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"time to rest: {MeasureRestTime():F2} s");
        for (int round = 0; round < 3; round++)
        {
            var bare = BuildBare();
            var engine = BuildEngine(out _);
            double bareSettle = Time(() => bare.Step(Dt, false), SettleSteps);
            double engineSettle = Time(() => engine.FixedStep(Dt), SettleSteps);
            double bareRest = Time(() => bare.Step(Dt, false), RestedSteps);
            double engineRest = Time(() => engine.FixedStep(Dt), RestedSteps);
            Console.WriteLine($"settle: bare {bareSettle:F3} ms/step, engine {engineSettle:F3} ms/step, ratio {engineSettle / bareSettle:F2}; " +
                $"rested: bare {bareRest:F4} ms/step, engine {engineRest:F4} ms/step, ratio {engineRest / bareRest:F2}");
            bare.Dispose();
            engine.Dispose();
        }
    }

    private static double Time(Action step, int count)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
            step();
        return watch.Elapsed.TotalMilliseconds / count;
    }

    // ---- the scene, built twice the same way ----

    private readonly record struct Spawn(int Kind, Vector3 Position);

    private static IEnumerable<Spawn> Spawns()
    {
        int n = 0;
        for (int layer = 0; n < BodyCount; layer++)
            for (float z = 9.5f; z >= -9.5f && n < BodyCount; z -= 1f)
                for (float x = -5f; x <= 5f && n < BodyCount; x += 1.1f)
                {
                    yield return new Spawn(n % 4, new Vector3(x + 0.05f * (layer % 2), 1.5f + layer * 1.0f, z));
                    n++;
                }
    }

    private static readonly Vector3[] HullVertices = BuildHullVertices();

    private static Vector3[] BuildHullVertices()
    {
        // A squashed, lopsided 26-point blob like a game model's hull.
        var points = new List<Vector3>();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                for (int z = -1; z <= 1; z++)
                    if (x != 0 || y != 0 || z != 0)
                        points.Add(Vector3.Normalize(new Vector3(x, y, z)) * new Vector3(0.45f, 0.3f, 0.4f) + new Vector3(0.05f, 0f, 0f));
        return [.. points];
    }

    private static (Vector3 center, Vector3 size)[] Walls =>
    [
        (new Vector3(0f, -0.5f, 0f), new Vector3(14f, 1f, 23f)),
        (new Vector3(-6.25f, 1.5f, 0f), new Vector3(0.5f, 3f, 22f)),
        (new Vector3(6.25f, 1.5f, 0f), new Vector3(0.5f, 3f, 22f)),
        (new Vector3(0f, 1.5f, 10.75f), new Vector3(13f, 3f, 0.5f)),
        (new Vector3(0f, 1.5f, -10.75f), new Vector3(13f, 3f, 0.5f)),
    ];

    private static PhysicsWorld BuildEngine(out List<Rigidbody> bodies)
    {
        var scene = new Scene("bench");
        var world = PhysicsWorld.AttachTo(scene);
        foreach (var (center, size) in Walls)
        {
            var wall = scene.CreateObject("wall");
            wall.Transform.Position = center;
            wall.AddComponent<Engine.BoxCollider>().Size = size;
        }
        var mesh = new Mesh("hull") { Vertices = HullVertices };
        bodies = new List<Rigidbody>(BodyCount);
        foreach (var s in Spawns())
        {
            var go = scene.CreateObject("body");
            go.Transform.Position = s.Position;
            var rb = go.AddComponent<Rigidbody>();
            switch (s.Kind)
            {
                case 0: go.AddComponent<Engine.BoxCollider>().Size = new Vector3(0.8f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.4f; break;
                case 2:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.25f;
                    capsule.Height = 1f;
                    capsule.Direction = CapsuleDirection.XAxis;
                    break;
                default: go.AddComponent<MeshCollider>().SharedMesh = mesh; break;
            }
            bodies.Add(rb);
        }
        return world;
    }

    private static World BuildBare()
    {
        // The engine solves in Jitter's repeatable order; the bare side matches it.
        var world = new World { SolveMode = SolveMode.Deterministic };
        foreach (var (center, size) in Walls)
        {
            var wall = world.CreateRigidBody();
            wall.AddShape(new BoxShape(size.X, size.Y, size.Z));
            wall.Position = new JVector(center.X, center.Y, center.Z);
            wall.MotionType = MotionType.Static;
            wall.Friction = PhysicsMaterial.Default.DynamicFriction;
        }
        var hull = HullVertices.Select(v => new JVector(v.X, v.Y, v.Z)).ToArray();
        float linear = 1f - 1f / (1f + PhysicsDefaults.Drag * Dt);
        float angular = 1f - 1f / (1f + PhysicsDefaults.AngularDrag * Dt);
        foreach (var s in Spawns())
        {
            var body = world.CreateRigidBody();
            body.AddShape(s.Kind switch
            {
                0 => new BoxShape(0.8f),
                1 => new SphereShape(0.4f),
                2 => new TransformedShape(new CapsuleShape(0.25f, 0.5f), JVector.Zero, JMatrix.CreateRotationZ(-MathF.PI / 2f)),
                _ => CenteredHull(hull),
            });
            body.Position = new JVector(s.Position.X, s.Position.Y, s.Position.Z);
            body.SetMassInertia(PhysicsDefaults.Mass);
            body.Friction = PhysicsMaterial.Default.DynamicFriction;
            body.Damping = (linear, angular);
            body.DeactivationThreshold = (PhysicsDefaults.SleepAngularSpeed, PhysicsDefaults.SleepLinearSpeed);
            body.DeactivationTime = TimeSpan.FromSeconds(PhysicsDefaults.SleepTime);
        }
        return world;
    }

    private static PointCloudShape CenteredHull(JVector[] points)
    {
        var shape = new PointCloudShape(points);
        shape.CalculateMassInertia(out _, out var com, out _);
        shape.Shift = -com;
        shape.UpdateShape();
        return shape;
    }
}
