using System.Diagnostics;
using System.Globalization;

namespace PilePick.Bench;

/// <summary>Plays levels with the bot in the window (the game in a child process with --stats) and
/// lists each level's worst frames with what they spent their time on and what happened in them, so
/// a long frame can be traced to its cause. "screens" plays from a fresh profile through the real
/// screens (home, level start, play, payout). Needs a display.
/// Run: dotnet run -c Release --project bench/Bench -- frames [levels… | screens] [--seeds N] [--frames N] [--app PATH]</summary>
public static class FrameBudgetReport
{
    public const double LongFrameMs = 33;
    private const int Worst = 20;

    public static int Run(IReadOnlyList<string> args)
    {
        var targets = new List<string>();
        int seeds = 3, frames = 900;
        string? app = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--seeds" when i + 1 < args.Count:
                    seeds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--frames" when i + 1 < args.Count:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--app" when i + 1 < args.Count:
                    app = Path.GetFullPath(args[++i]);
                    break;
                default:
                    targets.Add(args[i]);
                    break;
            }
        }
        if (targets.Count == 0)
            targets.AddRange(["1", "30", "60", "90", "119"]);
        app ??= GameProcess.DefaultApp();
        Console.WriteLine($"app {app}; {frames} frames a run at 540 x 960, vsync 60 Hz; load {Load()}");
        string folder = Directory.CreateTempSubdirectory("pilepick-frames").FullName;
        try
        {
            int over = 0;
            foreach (string target in targets)
                over += Report(app, target, seeds, frames, folder);
            Console.WriteLine($"frames over {LongFrameMs} ms in all: {over}; load {Load()}");
            return over > 0 ? 1 : 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Report(string app, string target, int seeds, int frames, string folder)
    {
        bool screens = target == "screens";
        var all = new List<FrameLine>();
        Console.WriteLine();
        Console.WriteLine(screens ? $"## The bot through the screens from a fresh profile" : $"## Level {target}");
        Console.WriteLine();
        for (int seed = 1; seed <= seeds; seed++)
        {
            string csv = Path.Combine(folder, $"{target}-{seed}.csv");
            string[] args = screens
                ? ["--autoplay", "--seed", $"{seed}", "--window", "540x960", "--frames", $"{frames}", "--stats", csv]
                : ["--level", target, "--seed", $"{seed}", "--autoplay", "--window", "540x960", "--frames", $"{frames}", "--stats", csv];
            int exit = Launch(app, args);
            if (exit != 0 || !File.Exists(csv))
            {
                Console.WriteLine($"seed {seed}: the game exited with {exit} and no stats");
                continue;
            }
            List<FrameLine> run = FrameLine.ReadFile(csv, $"{seed}");
            all.AddRange(run);
            var sorted = run.Select(f => f.FrameMs).Order().ToList();
            var causes = run.Where(f => f.FrameMs > LongFrameMs).GroupBy(f => f.Largest).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine($"seed {seed}: {run.Count} frames, over {LongFrameMs} ms: {run.Count(f => f.FrameMs > LongFrameMs)} (most spent on: {string.Join(", ", causes)}), " +
                $"p99 {sorted[(int)(0.99 * (sorted.Count - 1))]:0.0} ms, worst {sorted[^1]:0.0} ms; " +
                $"the game's own work (update + physics) after the first frame: worst {WorstWork(run)}; load {Load()}");
        }
        Console.WriteLine();
        Console.WriteLine("| seed | frame | at s | frame ms | update | physics | render | present | other | awake | events |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (FrameLine f in all.OrderByDescending(f => f.FrameMs).Take(Worst))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.Run} | {f.Frame} | {f.TimeSeconds:0.00} | {f.FrameMs:0.0} | {f.UpdateMs:0.0} | {f.PhysicsMs:0.0} | {f.RenderMs:0.0} | {(f.PresentMs is { } present ? present.ToString("0.0", CultureInfo.InvariantCulture) : "—")} | {f.OtherMs:0.0} | {f.Awake} | {f.Events.Replace("|", ", ", StringComparison.Ordinal)} |"));
        }
        return all.Count(f => f.FrameMs > LongFrameMs);
    }

    /// <summary>The frame (past the first, cold one) whose update and physics took longest: the part
    /// of a frame that is the game's own, whatever the drawing and the machine's load add.</summary>
    private static string WorstWork(List<FrameLine> run) =>
        run.Skip(1).MaxBy(f => f.UpdateMs + f.PhysicsMs) is { } f
            ? string.Create(CultureInfo.InvariantCulture, $"{f.UpdateMs + f.PhysicsMs:0.0} ms (frame {f.Frame}{(f.Events.Length > 0 ? ": " + f.Events.Replace("|", ", ", StringComparison.Ordinal) : "")})")
            : "—";

    /// <summary>Runs the game (an executable, or a dll through dotnet) with a data folder of its own;
    /// a run that fails shows the end of its log.</summary>
    private static int Launch(string app, string[] args)
    {
        string data = Directory.CreateTempSubdirectory("pilepick-frames-data").FullName;
        ProcessStartInfo start = GameProcess.StartInfo(app);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        try
        {
            using Process p = Process.Start(start)!;
            Task<string> err = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0)
                Console.WriteLine(string.Join('\n', err.Result.Split('\n').TakeLast(6)));
            return p.ExitCode;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];
}
