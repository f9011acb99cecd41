using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PilePick.Bench;

/// <summary>Plays every shipped level with the bot for several seeds, each run in its own process
/// (exactly the command line a player would type; no static state shared), several at a time, and
/// writes a markdown table of outcomes, time used and slack per level and per band of ten.
/// Exit code 1 when some level was not won in time.</summary>
public static class LevelTable
{
    private sealed record Run(int Level, int Seed, string Outcome, double Seconds, int Taps, double Time);

    public static int Write(int seeds, string outPath, int firstLevel, int lastLevel)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        var jobs = new List<(int Level, int Seed)>();
        for (int level = firstLevel; level <= lastLevel; level++)
        {
            for (int s = 1; s <= seeds; s++)
                jobs.Add((level, s));
        }
        var runs = new Run[jobs.Count];
        var watch = Stopwatch.StartNew();
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
            i => runs[i] = Play(dll, jobs[i].Level, jobs[i].Seed));
        watch.Stop();

        string table = Render(runs, seeds, watch.Elapsed.TotalSeconds);
        File.WriteAllText(outPath, table);
        int lost = runs.Count(r => r.Outcome != "win");
        Console.WriteLine($"{runs.Length} runs, {lost} not won; table written to {outPath}");
        foreach (Run r in runs.Where(r => r.Outcome != "win"))
            Console.WriteLine($"  level {r.Level} seed {r.Seed}: {r.Outcome} after {r.Seconds:0.0} s of {r.Time:0} s");
        return lost == 0 ? 0 : 1;
    }

    private static Run Play(string dll, int level, int seed)
    {
        string dataDir = Directory.CreateTempSubdirectory("pilepick-levels").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { dll, "--headless", "--autoplay", "--level", level.ToString(CultureInfo.InvariantCulture),
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
            start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string line = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        _ = err.Result;
        Directory.Delete(dataDir, recursive: true);
        if (p.ExitCode != 0 || line.Length == 0)
            return new Run(level, seed, $"exit {p.ExitCode}", 0, 0, 0);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement r = doc.RootElement;
        return new Run(level, seed, r.GetProperty("outcome").GetString()!, r.GetProperty("seconds").GetDouble(),
            r.GetProperty("taps").GetInt32(), r.GetProperty("time").GetDouble());
    }

    private static string Render(Run[] runs, int seeds, double wallSeconds)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        int won = runs.Select(r => r.Level).Distinct().Count(l => runs.Where(r => r.Level == l).All(r => r.Outcome == "win"));
        int levels = runs.Select(r => r.Level).Distinct().Count();
        text.AppendLine("# Bot over the shipped levels");
        text.AppendLine();
        text.AppendLine(inv, $"{seeds} seeds per level, each run headless in its own process (`--headless --autoplay --level N --seed S`), every kind unlocked. ");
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
