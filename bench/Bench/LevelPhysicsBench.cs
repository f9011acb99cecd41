using System.Diagnostics;
using Engine;
using Jitter2;
using PilePick.App;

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
        UI_Config.LoadTables();
        Log.Sink = (_, _) => { };
        PhysicsWorld.WarmUp();
        LevelData fullest = UI_Config.levelConfig.levels.MaxBy(l => l.modelNum)!;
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
            using World bare = BareCopy.Of(world);
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < RestSteps; i++)
                world.FixedStep(Step);
            engineRest += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            for (int i = 0; i < RestSteps; i++)
                bare.Step(Step, false);
            bareRest += watch.Elapsed.TotalMilliseconds;
        }
        int steps = Rounds * RestSteps;
        Console.WriteLine($"at rest      : engine {engineRest / steps * 1000:0.0} us/step, bare {bareRest / steps * 1000:0.0} us/step, ratio {engineRest / bareRest:0.00}");

        // In flight: after each pick, the next steps of the engine (tray flight and the woken pile)
        // against the same state copied into a bare world.
        bot.Enabled = true;
        double engineFly = 0, bareFly = 0;
        int awake = 0, flySteps = 0;
        for (int p = 0; p < Picks && bot.Outcome is null; p++)
        {
            int taps = bot.Taps;
            while (bot.Taps == taps && bot.Outcome is null)
                engine.Frame(Step);
            engine.Frame(Step);
            using World bare = BareCopy.Of(world);
            for (int i = 0; i < FlightSteps; i++)
            {
                engine.Frame(Step);
                engineFly += world.Stats.LastStepMilliseconds;
                awake += world.Stats.AwakeCount;
                flySteps++;
            }
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < FlightSteps; i++)
                bare.Step(Step, false);
            bareFly += watch.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"in flight    : engine {engineFly / flySteps * 1000:0.0} us/step, bare {bareFly / flySteps * 1000:0.0} us/step, ratio {engineFly / bareFly:0.00} ({awake / flySteps} awake on average)");
        world.Dispose();

        // Whole levels as the level table plays them: the median of three runs each.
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
}
