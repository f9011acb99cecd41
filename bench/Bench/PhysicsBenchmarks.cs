/*
 * Compares the cost of stepping an engine PhysicsWorld with that of a bare Jitter World on a
 * matching scene, so the gap is what the engine layer adds. Two builders turn the same walls,
 * spawn sequence and hull points into the two worlds, and a change to shapes, mass or damping in
 * one must be mirrored in the other. BenchmarkDotNet runs the attributed methods in two
 * categories, each with the bare side as baseline; the rested pair needs its iteration setup to
 * have filled the world fields first. RunAlternating uses neither fields nor attributes: it builds
 * its own worlds, times steps with a stopwatch and prints medians.
 */
using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PilePick.Bench;

/// <summary>A real pile: 180 mixed bodies (boxes, spheres, capsules, hulls) dropped in eight layers
/// into a 6 × 6 m walled box, so they land on each other. The engine's physics step (its components,
/// transform sync and contact bookkeeping included) against a bare Jitter world holding the same
/// bodies. <see cref="RunAlternating"/> times both sides in one process, round by round.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PhysicsBenchmarks
{
    /// <summary>
    /// Divides evenly into 45 bodies of each of the four kinds.
    /// </summary>
    private const int BodyCount = 180;
    /// <summary>
    /// Both sides must step by this same length; the bare side's damping is also computed from it.
    /// </summary>
    private const float Dt = 0.02f;
    /// <summary>
    /// 250 × 0.02 s = 5 s of simulated time. The benchmark descriptions state the seconds as plain
    /// text, so they must change with this or Dt.
    /// </summary>
    private const int SettleSteps = 250;
    private const int RestedSteps = 500;

    /// <summary>
    /// Filled by the iteration setups and read by the rested benchmarks; the settle benchmarks
    /// build local worlds instead.
    /// </summary>
    private PhysicsWorld? engineWorld;
    private World? bareWorld;

    /// <summary>
    /// Runs before each iteration of EngineRested, because the benchmark itself advances the world:
    /// without a fresh pile, later iterations would measure an older one. Doubling SettleSteps
    /// gives 500 steps, 10 s after the drop.
    /// </summary>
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

    /// <summary>
    /// Building and disposing the world count towards this measurement, unlike the settle figure of
    /// RunAlternating, which times the steps alone. The false passed to Step keeps Jitter on the
    /// calling thread.
    /// </summary>
    [Benchmark(Baseline = true, Description = "bare Jitter: drop and settle 5 s"), BenchmarkCategory("settle")]
    public void BareSettle()
    {
        using var world = BuildBare();
        for (int i = 0; i < SettleSteps; i++)
            world.Step(Dt, false);
    }

    [Benchmark(Description = "engine: drop and settle 5 s"), BenchmarkCategory("settle")]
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
    private static float RestTime(Func<bool> asleep, Action step, float limitSeconds = 30f)
    {
        // Steps are counted as an integer and multiplied by Dt, so no rounding error builds up
        // over a long run.
        int steps = 0;
        while (steps * Dt < limitSeconds)
        {
            step();
            steps++;
            // The first ten steps are not checked, so the shortest possible answer is 11 × 0.02 =
            // 0.22 s. A pile that never sleeps ends the loop at about the limit and looks the same
            // as one that fell asleep just then.
            if (steps > 10 && asleep())
                break;
        }
        return steps * Dt;
    }

    /// <summary>Both sides in this process, round after round, the side that goes first switching
    /// each round so machine load falls on both alike: the drop and settle, then a rested pile, then
    /// how long each takes to fall fully asleep. Medians of the rounds and of the per-round ratios.</summary>
    public static void RunAlternating(int rounds)
    {
        // Done before the first round so that one-time start-up cost is reported on its own and
        // not charged to whichever side goes first. At least one round is needed, since Median
        // can't take an empty list.
        var warm = Stopwatch.StartNew();
        PhysicsWorld.WarmUp();
        Console.WriteLine($"warm-up (first in the process): {warm.Elapsed.TotalMilliseconds:F0} ms");
        var settle = new List<(double Bare, double Engine)>();
        var rested = new List<(double Bare, double Engine)>();
        var rest = new List<(float Bare, float Engine)>();
        for (int round = 0; round < rounds; round++)
        {
            double bareSettle = 0, engineSettle = 0, bareRested = 0, engineRested = 0;
            float bareRest = 0, engineRest = 0;
            for (int side = 0; side < 2; side++)
            {
                // Round 0 runs bare then engine, round 1 engine then bare, and so on.
                if ((side + round) % 2 == 0)
                {
                    using World bare = BuildBare();
                    bareSettle = Time(() => bare.Step(Dt, false), SettleSteps);
                    // Continues with the world just settled, so these steps cover 5 s to 15 s
                    // after the drop.
                    bareRested = Time(() => bare.Step(Dt, false), RestedSteps);
                    using World again = BuildBare();
                    // Needs a second, newly built pile, since the time to sleep counts from the
                    // drop and the first has already run for 15 s.
                    bareRest = RestTime(() => again.RigidBodies.ActiveCount == 0, () => again.Step(Dt, false));
                }
                else
                {
                    PhysicsWorld engine = BuildEngine(out _);
                    engineSettle = Time(() => engine.FixedStep(Dt), SettleSteps);
                    engineRested = Time(() => engine.FixedStep(Dt), RestedSteps);
                    engine.Dispose();
                    PhysicsWorld again = BuildEngine(out var bodies);
                    engineRest = RestTime(() => bodies.All(b => b.IsSleeping()), () => again.FixedStep(Dt));
                    again.Dispose();
                }
            }
            settle.Add((bareSettle, engineSettle));
            rested.Add((bareRested, engineRested));
            rest.Add((bareRest, engineRest));
            Console.WriteLine($"round {round + 1}: settle bare {bareSettle:F3} / engine {engineSettle:F3} ms/step ({engineSettle / bareSettle:F2}); " +
                $"rested bare {bareRested * 1000:F1} / engine {engineRested * 1000:F1} us/step ({engineRested / bareRested:F2}); asleep after bare {bareRest:F2} s / engine {engineRest:F2} s");
        }
        // The ratio is the median of each round's own ratio, not the quotient of the two medians.
        // With bare 1, 2, 4 and engine 2, 2, 12 the ratios are 2, 1, 3, giving 2, while the
        // medians 2 and 2 would give 1.
        Console.WriteLine($"drop and settle {SettleSteps} steps: bare {Median(settle.Select(r => r.Bare)):F3} ms/step, engine {Median(settle.Select(r => r.Engine)):F3} ms/step, ratio {Median(settle.Select(r => r.Engine / r.Bare)):F2}");
        Console.WriteLine($"rested pile {RestedSteps} steps: bare {Median(rested.Select(r => r.Bare)) * 1000:F1} us/step, engine {Median(rested.Select(r => r.Engine)) * 1000:F1} us/step, ratio {Median(rested.Select(r => r.Engine / r.Bare)):F2}");
        Console.WriteLine($"fully asleep after the drop: bare {Median(rest.Select(r => (double)r.Bare)):F2} s, engine {Median(rest.Select(r => (double)r.Engine)):F2} s");
    }

    /// <summary>
    /// An even count averages the two middle values: 1, 2, 3, 10 gives 2.5.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// Mean milliseconds per step; callers multiply by 1000 for microseconds. The delegate call is
    /// included equally for both sides.
    /// </summary>
    private static double Time(Action step, int count)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
            step();
        return watch.Elapsed.TotalMilliseconds / count;
    }

    // ---- the scene, built twice the same way ----

    private readonly record struct Spawn(int Kind, Vector3 Position);

    /// <summary>Layers of 5 × 5 a metre apart, each shifted a little against the one below, so the
    /// upper layers land on the lower ones.</summary>
    private static IEnumerable<Spawn> Spawns()
    {
        // The running number picks both kind and place, so each enumeration yields the same
        // sequence. Body 57 is layer 2, row 1, column 2: kind 57 % 4 = 1 at (0.6, 3, -1.7). As 25
        // % 4 = 1, a column's kind moves on by one with every layer. The limit is tested in all
        // three loops because the eighth layer stops after 5 bodies.
        int n = 0;
        for (int layer = 0; n < BodyCount; layer++)
            for (int row = 0; row < 5 && n < BodyCount; row++)
                for (int col = 0; col < 5 && n < BodyCount; col++)
                {
                    float shift = 0.3f * (layer % 3);
                    yield return new Spawn(n % 4, new Vector3(col * 1.1f - 2.2f + shift, 1f + layer * 1.0f, row * 1.1f - 2.2f - shift));
                    n++;
                }
    }

    private static readonly Vector3[] HullVertices = BuildHullVertices();

    /// <summary>
    /// Directions of a 3 × 3 × 3 grid are pushed onto a sphere, then squashed and moved 0.05 along
    /// x. The centre point is left out because normalizing a zero vector gives NaN.
    /// </summary>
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

    // A 6 × 6 m box with walls taller than the pile.
    private static (Vector3 center, Vector3 size)[] Walls =>
    [
        (new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)),
        (new Vector3(-3.25f, 5f, 0f), new Vector3(0.5f, 10f, 7f)),
        (new Vector3(3.25f, 5f, 0f), new Vector3(0.5f, 10f, 7f)),
        (new Vector3(0f, 5f, 3.25f), new Vector3(6f, 10f, 0.5f)),
        (new Vector3(0f, 5f, -3.25f), new Vector3(6f, 10f, 0.5f)),
    ];

    private static PhysicsWorld BuildEngine(out List<Rigidbody> bodies)
    {
        var scene = new Scene("bench");
        var world = PhysicsWorld.AttachTo(scene);
        // Walls get a collider but no Rigidbody; their counterparts in BuildBare are marked
        // static.
        foreach (var (center, size) in Walls)
        {
            var wall = scene.CreateObject("wall");
            wall.Transform.Position = center;
            wall.AddComponent<Engine.Physics.BoxCollider>().Size = size;
        }
        var mesh = new Mesh("hull") { Vertices = HullVertices };
        bodies = new List<Rigidbody>(BodyCount);
        foreach (var s in Spawns())
        {
            var go = scene.CreateObject("body");
            go.Transform.Position = s.Position;
            var rb = go.AddComponent<Rigidbody>();
            // The kind numbers must mean the same shapes as in the switch of BuildBare.
            switch (s.Kind)
            {
                case 0: go.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.8f); break;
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
        // Jitter multiplies velocity by one minus this factor each step, so the drag becomes a
        // division by 1 + drag × Dt. A drag of 0.5 would give 1 - 1 / 1.01 ≈ 0.0099.
        float linear = 1f - 1f / (1f + PhysicsDefaults.Drag * Dt);
        float angular = 1f - 1f / (1f + PhysicsDefaults.AngularDrag * Dt);
        foreach (var s in Spawns())
        {
            var body = world.CreateRigidBody();
            // Jitter's capsule length leaves out the round ends, so 0.5 + 2 × 0.25 matches the
            // engine's height of 1. It stands along y, hence the quarter turn about z to lay it
            // along x.
            body.AddShape(s.Kind switch
            {
                0 => new BoxShape(0.8f),
                1 => new SphereShape(0.4f),
                2 => new TransformedShape(new CapsuleShape(0.25f, 0.5f), JVector.Zero, JMatrix.CreateRotationZ(-MathF.PI / 2f)),
                _ => CenteredHull(hull),
            });
            body.Position = new JVector(s.Position.X, s.Position.Y, s.Position.Z);
            // Set after the shape is added, because AddShape derives mass and inertia from the
            // shape and would overwrite it.
            body.SetMassInertia(PhysicsDefaults.Mass);
            body.Friction = PhysicsMaterial.Default.DynamicFriction;
            body.Damping = (linear, angular);
            // The angular speed comes first in this pair; both are floats, so a swap would still
            // compile.
            body.DeactivationThreshold = (PhysicsDefaults.SleepAngularSpeed, PhysicsDefaults.SleepLinearSpeed);
            body.DeactivationTime = TimeSpan.FromSeconds(PhysicsDefaults.SleepTime);
        }
        return world;
    }

    /// <summary>
    /// Jitter takes a body's position as its centre of mass, so the points are shifted until that
    /// centre lies at the shape's origin. The shift has to be measured on the unshifted shape
    /// first, and UpdateShape then refreshes what the shape derived from its points.
    /// </summary>
    private static PointCloudShape CenteredHull(JVector[] points)
    {
        var shape = new PointCloudShape(points);
        shape.CalculateMassInertia(out _, out var com, out _);
        shape.Shift = -com;
        shape.UpdateShape();
        return shape;
    }
}
