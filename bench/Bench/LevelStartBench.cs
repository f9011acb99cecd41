using System.Diagnostics;
using PilePick.App;
using PilePick.Services;

namespace PilePick.Bench;

/// <summary>Release harness for the start of a level with no window: the longest frames from the
/// level's build (the walls fitting, the kinds' templates and hulls prepared a couple a frame) through
/// the frame that spawns the pile to six seconds after, the first level of the process (cold code)
/// and repeats. Frames of 1/60 s as in the window, without drawing.</summary>
public static class LevelStartBench
{
    private const float Frame = 1f / 60f;
    private const float Watch = 6f;

    public static void Run(IReadOnlyList<int> levels)
    {
        ConfigTables.LoadTables();
        Log.Sink = (_, _) => { };
        // As the game does while its window opens.
        var warm = Stopwatch.StartNew();
        PhysicsWorld.WarmUp();
        Console.WriteLine($"physics warm-up: {warm.Elapsed.TotalMilliseconds:0} ms");
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (int level in levels)
                Measure(level, pass == 0 && level == levels[0] ? "cold" : "warm");
        }
    }

    private static void Measure(int level, string label)
    {
        // As the window's level run does: the kinds are prepared while the walls fit, and the pile waits for them.
        var (engine, run) = HeadlessAutoplay.Start(level, 1, prepareKinds: true);
        var times = new List<double>();
        var watch = new Stopwatch();
        double startFrame = 0, worstBefore = 0;
        while (run.Bot is null)
        {
            watch.Restart();
            engine.Frame(Frame);
            worstBefore = Math.Max(worstBefore, startFrame);
            startFrame = watch.Elapsed.TotalMilliseconds;
        }
        run.Bot.Enabled = false;
        for (float t = 0; t < Watch; t += Frame)
        {
            watch.Restart();
            engine.Frame(Frame);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        PhysicsWorld world = PhysicsWorld.Of(engine.Scene)!;
        times.Sort();
        Console.WriteLine($"L{level,-4} {label}: worst frame while the walls fit and kinds load {worstBefore,5:0.0} ms, start frame {startFrame,5:0.0} ms; next {Watch:0} s: worst {times[^1]:0.0} ms, 2nd {times[^2]:0.0}, median {times[times.Count / 2]:0.00}, over 33 ms: {times.Count(t => t > 33)}; awake at the end {world.Stats.AwakeCount}/{world.Stats.BodyCount}");
        world.Dispose();
    }
}
