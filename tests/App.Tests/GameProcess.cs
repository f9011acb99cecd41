using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>Runs the built game as a player would start it from a shell, in a child process, so
/// nothing static is shared between two runs.</summary>
public static class GameProcess
{
    public sealed record Result(string Stdout, string Stderr, int ExitCode)
    {
        public string[] Lines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Runs the game with the arguments; with a fresh data folder unless one is given.</summary>
    public static Result Run(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        if (!args.Contains("--data-dir"))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(Directory.CreateTempSubdirectory("pilepick-run").FullName);
        }
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return new Result(stdout, err.Result, p.ExitCode);
    }
}
