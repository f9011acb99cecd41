using System.Diagnostics;

namespace PilePick.Bench;

/// <summary>Runs the built game as a player would start it from a shell, in a child process with a
/// data folder of its own that is removed afterwards.</summary>
public static class GameProcess
{
    /// <summary>The game's own Release build (precompiled, as players run it) when it is there;
    /// otherwise the copy of the game built beside this harness.</summary>
    public static string DefaultApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            {
                string bin = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0");
                string host = Path.Combine(bin, OperatingSystem.IsWindows() ? "PilePick.exe" : "PilePick");
                if (File.Exists(host))
                    return host;
                break;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
    }

    /// <summary>Where <paramref name="app"/> is a dll it runs under dotnet, otherwise as it is.</summary>
    public static ProcessStartInfo StartInfo(string app)
    {
        var start = new ProcessStartInfo(app)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (app.EndsWith(".dll", StringComparison.Ordinal))
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(app);
        }
        return start;
    }

    public static (string Stdout, string Stderr, int ExitCode) Run(params string[] args) => RunApp(DefaultApp(), args);

    public static (string Stdout, string Stderr, int ExitCode) RunApp(string app, params string[] args)
    {
        string dataDir = Directory.CreateTempSubdirectory("pilepick-bench").FullName;
        ProcessStartInfo start = StartInfo(app);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Directory.Delete(dataDir, recursive: true);
        return (stdout, err.Result, p.ExitCode);
    }
}
