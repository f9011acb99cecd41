using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>The built game in a child process, started as a player would from a shell, with its
/// output collected line by line so a test can wait for a moment of play and then act on it.</summary>
public sealed partial class GameProcess : IDisposable
{
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> output = [];

    private GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(string dataDir, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PilePick.dll"));
        foreach (string a in args)
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Runs the game to its end and returns its exit code.</summary>
    public static (int ExitCode, string Output) Run(string dataDir, params string[] args)
    {
        using GameProcess game = Start(dataDir, args);
        int code = game.WaitForExit(StartLimit);
        return (code, game.Output);
    }

    public string Output
    {
        get
        {
            lock (output)
                return string.Join('\n', output);
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (output)
                return output.ToList();
        }
    }

    /// <summary>Waits until a line holds the text; false when the game ended or the limit passed first.</summary>
    public bool WaitForLine(Func<string, bool> match, TimeSpan? limit = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < (limit ?? StartLimit))
        {
            lock (output)
                if (output.Any(match))
                    return true;
            if (process.HasExited)
                return false;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Sends a POSIX signal (SIGTERM 15, SIGINT 2, SIGHUP 1, SIGKILL 9).</summary>
    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"kill({process.Id}, {signal}) failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>The exit code; the game is killed and the test fails when it does not end in time.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            Assert.Fail($"the game did not end within {limit}:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.Add(line);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    /// <summary>An int entry of a saved profile, read straight from the file.</summary>
    public static int ProfileInt(string dataDir, string key)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "profile.json")));
        return doc.RootElement.GetProperty("entries").GetProperty(key).GetProperty("i").GetInt32();
    }
}
