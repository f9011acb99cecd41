using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;

namespace PilePick.Bench;

/// <summary>Start-up to first frame: launches the built game with --frames 1 several times and
/// times process start until its "first frame presented" log line. Needs a display.
/// Run: dotnet run -c Release --project bench/Bench -- startup [runs] [app executable]</summary>
public static class StartupBenchmark
{
    public static int Run(int runs, string? appPath, IReadOnlyDictionary<string, string>? environment = null)
    {
        appPath ??= DefaultApp();
        if (appPath is null || !File.Exists(appPath))
        {
            Console.Error.WriteLine("Build the game first: dotnet build -c Release src/App (or pass the executable's path).");
            return 1;
        }
        Console.WriteLine($"app: {appPath}");
        var outside = new List<double>();
        var inside = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var (toFrame, reported, exited) = Launch(appPath, environment);
            if (toFrame is null)
            {
                Console.Error.WriteLine($"run {i + 1}: no first-frame line (exit {exited})");
                return 1;
            }
            outside.Add(toFrame.Value);
            if (reported is { } r)
                inside.Add(r);
            Console.WriteLine($"run {i + 1}: launch to first frame {toFrame:F0} ms (the game's own figure {reported:F0} ms)");
        }
        outside.Sort();
        Console.WriteLine($"launch to first frame: median {outside[outside.Count / 2]:F0} ms, best {outside[0]:F0} ms, worst {outside[^1]:F0} ms over {runs} runs");
        return 0;
    }

    private static (double? ToFrame, double? Reported, int Exit) Launch(string app, IReadOnlyDictionary<string, string>? environment)
    {
        string data = Directory.CreateTempSubdirectory("pilepick-startup-").FullName;
        var info = new ProcessStartInfo(app)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (app.EndsWith(".dll", StringComparison.Ordinal))
        {
            info.FileName = "dotnet";
            info.ArgumentList.Add(app);
        }
        foreach (string arg in new[] { "--frames", "1", "--data-dir", data })
            info.ArgumentList.Add(arg);
        if (environment is not null)
            foreach (var (key, value) in environment)
                info.Environment[key] = value;

        double? toFrame = null, reported = null;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            int at = line.IndexOf(RaylibHost.FirstFrameLogText, StringComparison.Ordinal);
            if (at < 0 || toFrame is not null)
                continue;
            toFrame = watch.Elapsed.TotalMilliseconds;
            var words = line[(at + RaylibHost.FirstFrameLogText.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                reported = ms;
        }
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        return (toFrame, reported, process.ExitCode);
    }

    private static string? DefaultApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            {
                string bin = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0");
                string host = Path.Combine(bin, OperatingSystem.IsWindows() ? "PilePick.exe" : "PilePick");
                return File.Exists(host) ? host : Path.Combine(bin, "PilePick.dll");
            }
        }
        return null;
    }
}
