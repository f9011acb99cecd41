using System.Diagnostics;

namespace PilePick.Bench;

/// <summary>Runs the built game as a player would start it from a shell, in a child process with a
/// data folder of its own that is removed afterwards.</summary>
public static class GameProcess
{
    public static (string Stdout, string Stderr, int ExitCode) Run(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        string dataDir = Directory.CreateTempSubdirectory("pilepick-bench").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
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
