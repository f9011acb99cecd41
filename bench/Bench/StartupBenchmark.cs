/*
 * Starts the built game and a bare raylib window as child processes and times lines of their
 * standard output with one stopwatch per launch. Run alternates the two programs, gathers the
 * figures in lists and prints medians, while Launch takes a single process from start to clean-up.
 * DefaultApp and DefaultBare find the executables by climbing from the benchmark's own folder to
 * the solution. A game run without a first-frame or home line ends the benchmark with exit code 1;
 * a missing bare window only drops the comparison. The searched texts are constants of RaylibHost
 * and UI_Loading, so they have to match what the launched build prints.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using PilePick.UI.Framework;

namespace PilePick.Bench;

/// <summary>Start-up: launches the built game several times and times process start to three of
/// its log lines: the first frame presented (the window in the loading screen's colour), the loading
/// screen's first frame and the home screen taking taps (the loading bar full); each run is followed
/// by a plain raylib window (bench/BareWindow) presenting its first frame. Needs a display.
/// Run: dotnet build -c Release src/App bench/BareWindow, then
/// dotnet run -c Release --project bench/Bench -- startup [runs] [app executable]</summary>
public static class StartupBenchmark
{
    /// <summary>Frames after which a run that never reached the home screen gives up.</summary>
    private const string FrameCap = "900";

    /// <summary>
    /// Returns 0 once all runs gave their times and 1 at the first failure. Needs runs of at least
    /// 1, because the closing lines take the median, minimum and maximum of lists that gain one
    /// entry a run.
    /// </summary>
    public static int Run(int runs, string? appPath, IReadOnlyDictionary<string, string>? environment = null)
    {
        appPath ??= DefaultApp();
        if (appPath is null || !File.Exists(appPath))
        {
            Console.Error.WriteLine("Build the game first: dotnet build -c Release src/App (or pass the executable's path).");
            return 1;
        }
        string? barePath = DefaultBare();
        Console.WriteLine($"app: {appPath}; bare raylib window: {barePath ?? "not built (dotnet build -c Release bench/BareWindow)"}; load {File.ReadAllText("/proc/loadavg").Trim()}");
        var game = new List<double>();
        var loading = new List<double>();
        var home = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        var loadingRatios = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            // The trailing --data-dir has no value here: Launch sees it in last place and appends
            // a fresh folder, so no run starts from the profile an earlier one left.
            var run = Launch(appPath, environment, ["--frames", FrameCap, "--data-dir"]);
            // A run that hits the frame cap ends by itself without the home line, which leaves
            // Home null and stops the benchmark here.
            if (run.ToFrame is not { } toFrame || run.Home is not { } toHome)
            {
                Console.Error.WriteLine($"run {i + 1}: no first-frame or home line (exit {run.Exit})");
                return 1;
            }
            double gameFrame = run.GameFrame ?? toFrame;
            game.Add(toFrame);
            loading.Add(gameFrame);
            home.Add(toHome);
            string line = $"run {i + 1}: launch to first frame {toFrame:F0} ms (the game's own figure {run.Reported:F0} ms), " +
                $"to the loading screen's first frame {gameFrame:F0} ms, to the home screen taking taps {toHome:F0} ms";
            // The bare window runs right after the game, so both halves of a ratio see much the
            // same machine load. If it prints no first-frame line the pattern fails and only this
            // round's comparison is left out, so the bare lists can be shorter than the game's.
            if (barePath is not null && Launch(barePath, environment, []) is { ToFrame: { } plain } plainRun)
            {
                bare.Add(plain);
                ratios.Add(toFrame / plain);
                loadingRatios.Add(gameFrame / plain);
                line += $"; bare raylib {plain:F0} ms (its own figure {plainRun.Reported:F0} ms)";
            }
            Console.WriteLine(line);
        }
        Console.WriteLine($"launch to first frame, game: median {Median(game):F0} ms, best {game.Min():F0} ms, worst {game.Max():F0} ms over {runs} runs");
        Console.WriteLine($"launch to the loading screen's first frame: median {Median(loading):F0} ms, best {loading.Min():F0} ms, worst {loading.Max():F0} ms");
        Console.WriteLine($"launch to the home screen taking taps: median {Median(home):F0} ms, best {home.Min():F0} ms, worst {home.Max():F0} ms");
        if (bare.Count > 0)
        {
            Console.WriteLine($"bare raylib window: median {Median(bare):F0} ms; median run ratio, first frame {Median(ratios):F2}, " +
                $"loading screen's first frame {Median(loadingRatios):F2}; load {File.ReadAllText("/proc/loadavg").Trim()}");
        }
        return 0;
    }

    private static double Median(List<double> values)
    {
        // Odd counts use the same index twice, even counts average the middle pair: 5 values give
        // s[2] and s[2], 4 values give s[1] and s[2]. The list must not be empty.
        var s = values.Order().ToList();
        return (s[(s.Count - 1) / 2] + s[s.Count / 2]) / 2;
    }

    /// <summary>
    /// Milliseconds since just before the process was started, except Reported, which is the number
    /// the program printed about itself. Null means that the line, or a readable number in it,
    /// never came.
    /// </summary>
    private readonly record struct LaunchTimes(double? ToFrame, double? Reported, int Exit, double? GameFrame, double? Home);

    /// <summary>Runs the program with the arguments (a fresh data folder after a trailing --data-dir)
    /// until it ends or its home screen takes taps.</summary>
    private static LaunchTimes Launch(string app, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        string data = Directory.CreateTempSubdirectory("pilepick-startup-").FullName;
        ProcessStartInfo info = GameProcess.StartInfo(app);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        if (args is [.., "--data-dir"])
            info.ArgumentList.Add(data);
        if (environment is not null)
            foreach (var (key, value) in environment)
                info.Environment[key] = value;

        double? toFrame = null, reported = null, gameFrame = null, home = null;
        // Started before Process.Start, so the cost of creating the process is part of each
        // figure.
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Standard error is read and dropped; left unread, a full pipe would block the child and
        // spoil the timing.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(UI_Loading.DoneLogText, StringComparison.Ordinal))
            {
                home = watch.Elapsed.TotalMilliseconds;
                // Nothing after it is measured.
                process.Kill();
                break;
            }
            // After a splash, the first frame the game drew (its loading screen).
            int view = line.IndexOf(RaylibHost.FirstViewLogText, StringComparison.Ordinal);
            if (view >= 0)
            {
                // Only the first such line counts, and it is never also tested as the first-frame
                // line.
                gameFrame ??= watch.Elapsed.TotalMilliseconds;
                continue;
            }
            int at = line.IndexOf(RaylibHost.FirstFrameLogText, StringComparison.Ordinal);
            if (at < 0 || toFrame is not null)
                continue;
            toFrame = watch.Elapsed.TotalMilliseconds;
            // The program's own figure is the first word after the marker: a rest of " 412 ms"
            // gives 412.
            var words = line[(at + RaylibHost.FirstFrameLogText.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                reported = ms;
        }
        // Waits even after Kill, which only requests the end: the exit code and the removal of the
        // data folder both need the process gone.
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        // A killed process has no meaningful exit code, so reaching the home screen counts as 0.
        // With no separate first-view line, the first frame stands for the game's own.
        return new LaunchTimes(toFrame, reported, home is null ? process.ExitCode : 0, gameFrame ?? toFrame, home);
    }

    internal static string? DefaultBare()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            {
                string bin = Path.Combine(dir.FullName, "bench", "BareWindow", "bin", "Release", "net10.0");
                string host = Path.Combine(bin, OperatingSystem.IsWindows() ? "BareWindow.exe" : "BareWindow");
                // Null when the window was not built, which Run takes as leave to go on without
                // it.
                return File.Exists(host) ? host : null;
            }
        }
        return null;
    }

    internal static string? DefaultApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            {
                string bin = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0");
                string host = Path.Combine(bin, OperatingSystem.IsWindows() ? "PilePick.exe" : "PilePick");
                // Falls back to the .dll without checking that it exists; Run makes that check and
                // prints the build hint.
                return File.Exists(host) ? host : Path.Combine(bin, "PilePick.dll");
            }
        }
        return null;
    }
}
