using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>The built game started as a child process with a chosen environment, so each run
/// starts from nothing as a player's would.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>Runs the game with args; env entries replace (or, with a null value, remove)
    /// variables of this process's environment.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> env, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        // The test host's own settings must not leak into the game.
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("PILEPICK_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        foreach (var (name, value) in env)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return new Result(p.ExitCode, stdout, err.Result);
    }
}
