using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PilePick.Bench;

/// <summary>Plays every shipped level with the bot for several seeds through the game's batch
/// command (`--autoplay --levels A-B --seeds N`), a few levels to a process, several processes at
/// a time, and writes a markdown table of outcomes, time used and slack per level and per band of ten.
/// Exit code 1 when some level was not won in time.</summary>
public static class LevelTable
{
    private sealed record Run(int Level, int Seed, string Outcome, double Seconds, int Taps, double Time);

    /// <summary>Levels per child process: enough to spread the long levels over the workers,
    /// few enough that start-up stays a small share.</summary>
    private const int LevelsPerProcess = 4;

    public static int Write(int seeds, string outPath, int firstLevel, int lastLevel)
    {
        var chunks = new List<(int First, int Last)>();
        for (int level = firstLevel; level <= lastLevel; level += LevelsPerProcess)
            chunks.Add((level, Math.Min(lastLevel, level + LevelsPerProcess - 1)));
        // Later levels hold more objects and take longer: start them first so no worker is left with one at the end.
        chunks.Reverse();
        var results = new List<Run>[chunks.Count];
        var watch = Stopwatch.StartNew();
        Parallel.For(0, chunks.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
            i => results[i] = Play(chunks[i].First, chunks[i].Last, seeds));
        watch.Stop();
        Run[] runs = [.. results.SelectMany(r => r).OrderBy(r => r.Level).ThenBy(r => r.Seed)];

        string table = Render(runs, seeds, watch.Elapsed.TotalSeconds);
        File.WriteAllText(outPath, table);
        int lost = runs.Count(r => r.Outcome != "win");
        Console.WriteLine($"{runs.Length} runs, {lost} not won, {watch.Elapsed.TotalSeconds:0.0} s; table written to {outPath}");
        foreach (Run r in runs.Where(r => r.Outcome != "win"))
            Console.WriteLine($"  level {r.Level} seed {r.Seed}: {r.Outcome} after {r.Seconds:0.0} s of {r.Time:0} s");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>One batch process over the levels; a run it never reported counts as lost.</summary>
    private static List<Run> Play(int first, int last, int seeds)
    {
        var (stdout, _, exitCode) = GameProcess.Run("--autoplay", "--levels", string.Create(CultureInfo.InvariantCulture, $"{first}-{last}"),
            "--seeds", seeds.ToString(CultureInfo.InvariantCulture));
        string[] lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var runs = new List<Run>();
        foreach (string line in lines)
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement r = doc.RootElement;
            runs.Add(new Run(r.GetProperty("level").GetInt32(), r.GetProperty("seed").GetInt32(), r.GetProperty("outcome").GetString()!,
                r.GetProperty("seconds").GetDouble(), r.GetProperty("taps").GetInt32(), r.GetProperty("time").GetDouble()));
        }
        for (int level = first; level <= last; level++)
        {
            for (int s = 1; s <= seeds; s++)
            {
                if (!runs.Any(r => r.Level == level && r.Seed == s))
                    runs.Add(new Run(level, s, $"exit {exitCode}", 0, 0, 0));
            }
        }
        return runs;
    }

    private static string Render(Run[] runs, int seeds, double wallSeconds)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        int won = runs.Select(r => r.Level).Distinct().Count(l => runs.Where(r => r.Level == l).All(r => r.Outcome == "win"));
        int levels = runs.Select(r => r.Level).Distinct().Count();
        text.AppendLine("# Bot over the shipped levels");
        text.AppendLine();
        text.AppendLine(inv, $"{seeds} seeds per level, played by the game's batch command (`--autoplay --levels A-B --seeds N`, the same line as `--headless --autoplay --level N --seed S`), every kind unlocked. ");
        text.AppendLine(inv, $"Levels won on every seed within their time: **{won} of {levels}**. Wall time of the whole table: {wallSeconds:0} s.");
        text.AppendLine();
        text.AppendLine("Slack is the share of the level's time left at the end of the slowest seed (time − 1 s is when the clock runs out).");
        text.AppendLine();
        text.AppendLine("## By band");
        text.AppendLine();
        text.AppendLine("| levels | won / runs | mean seconds used | mean time | min slack | mean slack |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var band in runs.GroupBy(r => (r.Level - 1) / 10).OrderBy(g => g.Key))
        {
            var slack = band.GroupBy(r => r.Level).Select(Slack).ToList();
            text.AppendLine(inv, $"| {band.Key * 10 + 1}-{band.Key * 10 + 10} | {band.Count(r => r.Outcome == "win")} / {band.Count()} | {band.Average(r => r.Seconds):0.0} | {band.Average(r => r.Time):0} | {slack.Min():P0} | {slack.Average():P0} |");
        }
        text.AppendLine();
        text.AppendLine("## By level");
        text.AppendLine();
        text.AppendLine("| level | time (s) | win | fail | timeout | seconds used (max) | taps (max) | slack |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var level in runs.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            text.AppendLine(inv, $"| {level.Key} | {level.Max(r => r.Time):0} | {level.Count(r => r.Outcome == "win")} | {level.Count(r => r.Outcome == "fail")} | {level.Count(r => r.Outcome is not ("win" or "fail"))} | {level.Max(r => r.Seconds):0.0} | {level.Max(r => r.Taps)} | {Slack(level):P0} |");
        }
        return text.ToString();
    }

    // A level not won on every seed has no slack at all.
    private static double Slack(IGrouping<int, Run> level) =>
        level.All(r => r.Outcome == "win") ? 1 - level.Max(r => r.Seconds) / level.Max(r => r.Time) : 0;
}
