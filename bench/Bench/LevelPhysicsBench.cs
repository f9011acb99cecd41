using System.Diagnostics;
using PilePick.App;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Bench;

/// <summary>Release harness on the fullest shipped level: the engine's physics step against a bare
/// Jitter world copied from it at the same instant (a rested pile, then the moments after each pick
/// while objects fly to the tray), and headless autoplay speed in game seconds per wall second.</summary>
public static class LevelPhysicsBench
{
    private const float Step = PhysicsWorld.DefaultFixedStep;
    private const int RestSteps = 250;
    private const int Rounds = 6;
    private const int FlightSteps = 20;
    private const int Picks = 24;

    public static void Run()
    {
        ConfigTables.LoadTables();
        Log.Sink = (_, _) => { };
        PhysicsWorld.WarmUp();
        LevelData fullest = ConfigTables.levelConfig.levels.MaxBy(l => l.modelNum)!;
        var (engine, run) = HeadlessAutoplay.Start(fullest.level, 1);
        while (run.Bot is null)
            engine.Frame(Step);
        LevelBot bot = run.Bot;
        bot.Enabled = false;
        PhysicsWorld world = PhysicsWorld.Of(engine.Scene)!;
        // How long the dropped pile takes to fall asleep.
        float settle = 0f;
        while (settle < 10f && (settle < 0.5f || world.Stats.AwakeCount > 0))
        {
            engine.Frame(Step);
            settle += Step;
        }
        Console.WriteLine($"pile asleep {settle:0.00} s after the start ({world.Stats.AwakeCount} awake)");
        engine.Advance(1f, Step);
        Console.WriteLine($"level {fullest.level}: {CM_GameTra.instance!.m_Model_Tra!.ChildCount} objects, {world.Stats.BodyCount} bodies, {world.Stats.AwakeCount} awake");

        // Rested: alternate rounds so machine load hits both sides alike.
        double engineRest = 0, bareRest = 0;
        for (int r = 0; r < Rounds; r++)
        {
            using var bare = new BareCopy(world);
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < RestSteps; i++)
                world.FixedStep(Step);
            engineRest += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            for (int i = 0; i < RestSteps; i++)
                bare.Step(i, Step);
            bareRest += watch.Elapsed.TotalMilliseconds;
        }
        int steps = Rounds * RestSteps;
        Console.WriteLine($"at rest      : engine {engineRest / steps * 1000:0.0} us/step, bare {bareRest / steps * 1000:0.0} us/step, ratio {engineRest / bareRest:0.00}");

        // In flight: after each pick, the next steps of the engine (tray flight and the woken pile)
        // against the same state copied into a bare world.
        bot.Enabled = true;
        double engineFly = 0, bareFly = 0;
        int awake = 0, flySteps = 0, bareAwake = 0, picks = 0;
        for (int p = 0; p < Picks && bot.Outcome is null; p++)
        {
            picks++;
            int taps = bot.Taps;
            while (bot.Taps == taps && bot.Outcome is null)
                engine.Frame(Step);
            engine.Frame(Step);
            using var bare = new BareCopy(world);
            for (int i = 0; i < FlightSteps; i++)
            {
                engine.Frame(Step);
                bare.RecordDrive();
                engineFly += world.Stats.LastStepMilliseconds;
                if (Environment.GetEnvironmentVariable("AWAKE") is not null && p == 5) Console.WriteLine($"engine step {i}: {world.Jitter.RigidBodies.ActiveCount}");
                awake += world.Stats.AwakeCount;
                flySteps++;
            }
            // The copy's flying objects follow the engine's path step by step.
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < FlightSteps; i++)
            {
                bare.Step(i, Step);
                if (Environment.GetEnvironmentVariable("AWAKE") is not null && p == 5) Console.WriteLine($"copy step {i}: {bare.World.RigidBodies.ActiveCount}");
            }
            bareFly += watch.Elapsed.TotalMilliseconds;
            bareAwake += bare.World.RigidBodies.ActiveCount;
        }
        Console.WriteLine($"in flight    : engine {engineFly / flySteps * 1000:0.0} us/step, bare {bareFly / flySteps * 1000:0.0} us/step, ratio {engineFly / bareFly:0.00} ({awake / flySteps} awake on average; the copy ends its 20 steps with {bareAwake / Math.Max(1, picks)} awake)");
        MeasureRemoval(engine, world, bot);
        world.Dispose();

        // Whole levels as the level table plays them, inside this warm process: the median of three runs each.
        foreach (int level in new[] { 1, 60, fullest.level })
        {
            var speeds = new List<double>();
            var hashes = new HashSet<ulong>();
            AutoplayResult? result = null;
            for (int r = 0; r < 3; r++)
            {
                var watch = Stopwatch.StartNew();
                result = HeadlessAutoplay.Run(level, 1);
                speeds.Add(result.Seconds / watch.Elapsed.TotalSeconds);
                hashes.Add(result.Hash);
            }
            speeds.Sort();
            Console.WriteLine($"autoplay L{level,-4}: {result!.OutcomeName} in {result.Seconds:0.0} game s, median {speeds[1]:0}x game/wall (runs {speeds[0]:0}-{speeds[2]:0}x), "
                + (hashes.Count == 1 ? "same hash each run" : $"{hashes.Count} different hashes in 3 runs"));
        }
    }

    /// <summary>Removing resting objects one by one: the engine's physics for a destroyed object (its
    /// rigidbody and collider leaving the world, contacts reported as ended) against Jitter's
    /// <c>World.Remove</c> of the same body in a copy, alternating object by object.</summary>
    private static void MeasureRemoval(HeadlessEngine engine, PhysicsWorld world, LevelBot bot)
    {
        bot.Enabled = false;
        for (int i = 0; i < 200 && world.Stats.AwakeCount > 0; i++)
            engine.Frame(Step);
        Transform field = CM_GameTra.instance!.m_Model_Tra!;
        var objects = new List<GameObject>();
        for (int i = 0; i < field.ChildCount && objects.Count < 60; i++)
            objects.Add(field.GetChild(i).GameObject);
        using var bare = new BareCopy(world);
        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        var watch = new Stopwatch();
        foreach (GameObject go in objects)
        {
            Rigidbody rb = go.GetComponent<Rigidbody>()!;
            Jitter2.Dynamics.RigidBody jitterBody = rb.body!.Jitter;
            Collider collider = go.GetComponent<Collider>()!;
            // As the end-of-frame destroy pass runs it: the object is marked, then its components leave.
            go.DestroyQueued = true;
            watch.Restart();
            world.RemoveRigidbody(rb);
            world.RemoveCollider(collider);
            engineTimes.Add(watch.Elapsed.TotalMicroseconds);
            go.DestroyQueued = false;
            EngineObject.DestroyImmediate(go);
            Jitter2.Dynamics.RigidBody copy = bare.Bodies[jitterBody];
            watch.Restart();
            bare.World.Remove(copy);
            bareTimes.Add(watch.Elapsed.TotalMicroseconds);
        }
        engineTimes.Sort();
        bareTimes.Sort();
        double em = engineTimes[engineTimes.Count / 2], bm = bareTimes[bareTimes.Count / 2];
        Console.WriteLine($"removal      : engine median {em:0.00} us (range {engineTimes[0]:0.0}-{engineTimes[^1]:0.0}), bare Remove median {bm:0.00} us (range {bareTimes[0]:0.0}-{bareTimes[^1]:0.0}), ratio {em / bm:0.00} over {objects.Count} resting objects");
    }
}
