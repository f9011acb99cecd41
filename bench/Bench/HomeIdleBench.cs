using System.Diagnostics;
using System.Globalization;
using PilePick.UI.Framework;

namespace PilePick.Bench;

/// <summary>The home screen left alone, beside a bare raylib window: each side is launched in
/// turn (a fresh data folder for the game), left to settle once it shows its home screen (the
/// bare one its first frame), then its process's CPU time (every thread) is read over the given
/// seconds, and its resident memory at the end. The bare side is bench/BareWindow's empty loop at
/// the game's 60 frames a second without vsync, the same window size. Further executables (an
/// older build of the game) run as more sides in the same turns.
/// Run: dotnet build -c Release src/App bench/BareWindow, then
/// dotnet run -c Release --project bench/Bench -- home [W H] [seconds] [rounds] [--reduced-motion] [other game executables…]</summary>
public static class HomeIdleBench
{
    private const double SettleSeconds = 3;

    /// <summary>A profile with the player's "reduced motion" setting on: the home page's next
    /// level stops breathing, so nothing on the screen moves.</summary>
    private const string StillProfile = """{ "version": 1, "entries": { "ReducedMotion": { "i": 1 } } }""";

    public static int Run(int width, int height, double seconds, int rounds, bool reducedMotion, IReadOnlyList<string> others)
    {
        string? app = StartupBenchmark.DefaultApp(), bare = StartupBenchmark.DefaultBare();
        if (app is null || !File.Exists(app) || bare is null)
        {
            Console.Error.WriteLine("Build first: dotnet build -c Release src/App bench/BareWindow");
            return 1;
        }
        var sides = new List<(string Name, string Path)> { ("game", app) };
        sides.AddRange(others.Select((p, i) => ($"other {i + 1}", Path.GetFullPath(p))));
        Console.WriteLine($"home idle {width}x{height}{(reducedMotion ? ", reduced motion" : "")}, {seconds:0} s a side, {rounds} rounds; load {Load()}");
        var cpu = sides.ToDictionary(s => s.Name, _ => new List<double>());
        var rss = sides.ToDictionary(s => s.Name, _ => new List<double>());
        var ratios = sides.ToDictionary(s => s.Name, _ => new List<(double Cpu, double Rss)>());
        var bareCpu = new List<double>();
        var bareRss = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var (bc, br) = Measure(bare, ["loop", Str(width), Str(height)], "Bare loop running", seconds);
            bareCpu.Add(bc);
            bareRss.Add(br);
            string line = $"round {round + 1}: bare {bc * 100:0.0} % of a core, {br:0} MB";
            foreach (var (name, path) in sides)
            {
                string data = Directory.CreateTempSubdirectory("pilepick-home-").FullName;
                if (reducedMotion)
                    File.WriteAllText(Path.Combine(data, "profile.json"), StillProfile);
                var (c, r) = Measure(path, ["--window", $"{width}x{height}", "--data-dir", data], UI_Loading.DoneLogText, seconds);
                Directory.Delete(data, recursive: true);
                cpu[name].Add(c);
                rss[name].Add(r);
                ratios[name].Add((c / bc, r / br));
                line += $"; {name} {c * 100:0.0} %, {r:0} MB";
            }
            Console.WriteLine(line);
        }
        Console.WriteLine($"bare raylib loop: CPU median {Median(bareCpu) * 100:0.0} % of a core, RSS median {Median(bareRss):0} MB");
        foreach (var (name, path) in sides)
        {
            Console.WriteLine($"{name} ({path}): CPU median {Median(cpu[name]) * 100:0.0} % of a core (ratio to bare {Median(ratios[name].Select(x => x.Cpu)):0.00}), " +
                $"RSS median {Median(rss[name]):0} MB (ratio {Median(ratios[name].Select(x => x.Rss)):0.00})");
        }
        Console.WriteLine($"load {Load()}");
        return 0;
    }

    /// <summary>CPU seconds a wall second over the window, and resident MB at its end.</summary>
    private static (double Cpu, double RssMb) Measure(string path, string[] args, string readyLine, double seconds)
    {
        var info = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (path.EndsWith(".dll", StringComparison.Ordinal))
        {
            info.FileName = "dotnet";
            info.ArgumentList.Add(path);
        }
        foreach (string a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        using var ready = new ManualResetEventSlim();
        // Read on as it prints, so a full pipe never stalls it.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(readyLine, StringComparison.Ordinal) == true)
                ready.Set();
        };
        process.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException($"{path} never printed \"{readyLine}\"");
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        double before = CpuSeconds(process.Id);
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        double used = CpuSeconds(process.Id) - before;
        double elapsed = wall.Elapsed.TotalSeconds;
        double rssMb = ResidentMb(process.Id);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return (used / elapsed, rssMb);
    }

    private static double CpuSeconds(int pid)
    {
        // Fields after the command's closing parenthesis: utime and stime are the 12th and 13th.
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    private static double ResidentMb(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }

    private static string Str(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static double Median(IEnumerable<double> values)
    {
        var s = values.Order().ToList();
        return s.Count == 0 ? 0 : (s[(s.Count - 1) / 2] + s[s.Count / 2]) / 2;
    }
}
