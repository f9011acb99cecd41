using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>The built game in a child process, started as a player would from a shell with a chosen
/// environment, so each run starts from nothing as a player's would. A started game's output is
/// collected line by line, so a test can wait for a moment of play and then act on it.</summary>
internal sealed partial class GameProcess : IDisposable
{
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string[] Lines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Runs the game with args, in a fresh data folder (removed afterwards) unless args name one.</summary>
    public static Result Run(params string[] args)
    {
        if (args.Contains("--data-dir"))
            return Run(new Dictionary<string, string?>(), args);
        using var data = new TempFolder("pilepick-run");
        return Run(new Dictionary<string, string?>(), [.. args, "--data-dir", data.Path]);
    }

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

    /// <summary>Runs the game with args; env entries replace (or, with a null value, remove)
    /// variables of this process's environment.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> env, params string[] args)
    {
        using Process p = Process.Start(StartInfo(env, args))!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return new Result(p.ExitCode, stdout, err.Result);
    }

    /// <summary>Starts the game on a data folder and leaves it running, with the stop signals at their
    /// defaults as a terminal gives them: a test host started in the background ignores SIGINT, and a
    /// child keeps what its parent ignores (env execs the game, so the process id stays the game's).</summary>
    public static GameProcess Start(string dataDir, params string[] args) => Start(new Dictionary<string, string?>(), dataDir, args);

    /// <summary>As <see cref="Start(string, string[])"/>, with env entries replacing (or, null, removing) variables.</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> env, string dataDir, params string[] args)
    {
        ProcessStartInfo start = StartInfo(env, [.. args, "--data-dir", dataDir]);
        if (OperatingSystem.IsLinux() && File.Exists(SignalResetter))
        {
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, "--default-signal=INT,HUP,TERM,QUIT");
            start.FileName = SignalResetter;
        }
        return new(Process.Start(start)!);
    }

    private const string SignalResetter = "/usr/bin/env";

    /// <summary>Runs the game on a data folder to its end.</summary>
    public static (int ExitCode, string Output) PlayToEnd(string dataDir, params string[] args)
    {
        using GameProcess game = Start(dataDir, args);
        int code = game.WaitForExit(StartLimit);
        return (code, game.Output);
    }

    private static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string?> env, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PilePick.dll"));
        foreach (string a in args)
            start.ArgumentList.Add(a);
        // A killed game cannot remove the runtime's debugger pipes and diagnostics socket from the
        // temp folder; without them there is nothing to leave behind.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        if (PrivateDisplay.SharedName is { } display)
            start.Environment["DISPLAY"] = display;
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
        return start;
    }

    /// <summary>Everything the game wrote so far, standard output and error as they came.</summary>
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

    /// <summary>Waits until a line matches; false when the game ended or the limit passed first.</summary>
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

    /// <summary>The game's process id (its windows carry it).</summary>
    public int Id => process.Id;

    /// <summary>Sends a POSIX signal (SIGTERM 15, SIGINT 2, SIGHUP 1, SIGKILL 9).</summary>
    public void Signal(int signal) => Signal(process.Id, signal);

    /// <summary>Sends a POSIX signal to any process of ours.</summary>
    public static void Signal(int pid, int signal)
    {
        if (kill(pid, signal) != 0)
            throw new InvalidOperationException($"kill({pid}, {signal}) failed: {Marshal.GetLastPInvokeError()}");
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
