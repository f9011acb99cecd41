using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PilePick.Bench;

/// <summary>Headless autoplay speed in game seconds per wall second, process start-up left out:
/// each level as the first (cold) level of its own process, timed by the game itself from the
/// start of the run to its result line; then one batch process over a range of levels and seeds.</summary>
public static partial class AutoplaySpeed
{
    [GeneratedRegex(@"autoplay level (\d+) seed (\d+): ([\d.]+) game s in (\d+) ms")]
    private static partial Regex SpeedLine();

    /// <summary>The median speed of the level played again in one process after its first run
    /// (other seeds), which no cold code or first build of a kind slows: what a cold run could reach.</summary>
    private static double WarmSpeed(string app, int level, int runs)
    {
        string range = string.Create(CultureInfo.InvariantCulture, $"{level}-{level}");
        var (_, err, _) = GameProcess.RunApp(app, "--autoplay", "--levels", range, "--seeds", (runs + 1).ToString(CultureInfo.InvariantCulture));
        var speeds = SpeedLine().Matches(err).Skip(1)
            .Select(m => double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) / (double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture) / 1000))
            .Order().ToList();
        if (speeds.Count == 0)
            throw new InvalidOperationException($"no speed lines for level {level} played again: {err}");
        return speeds[speeds.Count / 2];
    }

    public static void Run(IReadOnlyList<int> levels, int runs, int batchSeeds, string? app = null)
    {
        app ??= GameProcess.DefaultApp();
        Console.WriteLine($"app: {app}; load {File.ReadAllText("/proc/loadavg").Trim()}");
        foreach (int level in levels)
        {
            var speeds = new List<double>();
            var totals = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                var watch = Stopwatch.StartNew();
                var (_, err, _) = GameProcess.RunApp(app, "--headless", "--autoplay", "--level", level.ToString(CultureInfo.InvariantCulture));
                double whole = watch.Elapsed.TotalSeconds;
                Match m = SpeedLine().Match(err);
                if (!m.Success)
                    throw new InvalidOperationException($"no speed line for level {level}: {err}");
                double game = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
                speeds.Add(game / (double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture) / 1000));
                totals.Add(game / whole);
            }
            speeds.Sort();
            totals.Sort();
            Console.WriteLine($"L{level,-4} first level of a process: median {speeds[runs / 2]:0}x real time (runs {speeds[0]:0}-{speeds[^1]:0}x); whole command with start-up {totals[runs / 2]:0}x; " +
                $"the same level later in one process {WarmSpeed(app, level, runs):0}x");
        }
        if (batchSeeds == 0)
            return;
        var batch = Stopwatch.StartNew();
        var (lines, _, _) = GameProcess.RunApp(app, "--autoplay", "--levels", string.Create(CultureInfo.InvariantCulture, $"1-{Math.Max(1, levels.Max())}"),
            "--seeds", batchSeeds.ToString(CultureInfo.InvariantCulture));
        double wall = batch.Elapsed.TotalSeconds;
        double gameSeconds = 0;
        int count = 0;
        foreach (string line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            gameSeconds += doc.RootElement.GetProperty("seconds").GetDouble();
            count++;
        }
        Console.WriteLine($"batch in one process: {count} runs (levels 1-{levels.Max()}, {batchSeeds} seeds), {gameSeconds:0} game s in {wall:0.0} s, {gameSeconds / wall:0}x real time");
    }
}
