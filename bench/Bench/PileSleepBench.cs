using PilePick.App;

namespace PilePick.Bench;

/// <summary>Every shipped level's pile with nobody playing, several seeds: how long after the last
/// landing it is fully asleep. Exit code 1 when some pile takes longer than allowed.</summary>
public static class PileSleepBench
{
    public static int Run(int seeds, int first, int last)
    {
        Log.Sink = (_, _) => { };
        PhysicsWorld.WarmUp();
        var slow = new List<PileSleep.Result>();
        var delays = new List<float>();
        for (int level = first; level <= last; level++)
        {
            for (int seed = 1; seed <= seeds; seed++)
            {
                PileSleep.Result r = PileSleep.Measure(level, seed);
                if (r.SleptAfter is { } s)
                    delays.Add(s);
                if (!r.Sleeps)
                {
                    slow.Add(r);
                    Console.WriteLine(r);
                }
            }
        }
        delays.Sort();
        int runs = (last - first + 1) * seeds;
        Console.WriteLine($"{runs} piles, {runs - slow.Count} asleep within {PileSleep.Allowed:0} s of the last landing"
            + (delays.Count > 0 ? $"; after the last landing: median {delays[delays.Count / 2]:0.00} s, worst {delays[^1]:0.00} s" : ""));
        return slow.Count == 0 ? 0 : 1;
    }
}
