using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>A virtual X display of the test's own: windows of tests running beside it (which take the
/// focus and move the pointer when they open) cannot reach it.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    public const string Xvfb = "/usr/bin/Xvfb";

    private readonly Process server;

    private static readonly Lazy<PrivateDisplay?> Shared = new(StartShared);

    // Numbers of our own, far from the ones desktops and xvfb-run use, one server starting at a time.
    private static readonly Lock Starting = new();
    private static int nextNumber = 300 + (Environment.ProcessId % 400);

    /// <summary>One display for every game window these tests open, apart from the in-process
    /// windows of the engine's tests (which press fake keys into whatever window has the focus);
    /// null without a display or without Xvfb, and the game then uses the test host's own.</summary>
    public static string? SharedName => Shared.Value?.Name;

    private static PrivateDisplay? StartShared()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !File.Exists(Xvfb))
            return null;
        var display = new PrivateDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display;
    }

    /// <summary>The display's name for DISPLAY, e.g. ":307".</summary>
    public string Name { get; }

    public PrivateDisplay()
    {
        lock (Starting)
        {
            for (int attempt = 0; attempt < 20; attempt++)
            {
                int number = nextNumber++;
                if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                    continue;
                var start = new ProcessStartInfo(Xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (string a in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
                    start.ArgumentList.Add(a);
                Process started = Process.Start(start)!;
                started.OutputDataReceived += (_, _) => { };
                started.ErrorDataReceived += (_, _) => { };
                started.BeginOutputReadLine();
                started.BeginErrorReadLine();
                // Up once its socket is there; a server that found the number taken ends at once.
                for (int wait = 0; wait < 200 && !started.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
                    Thread.Sleep(25);
                if (!started.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    server = started;
                    Name = $":{number}";
                    return;
                }
                Stop(started);
            }
        }
        throw new InvalidOperationException("Xvfb did not start on a free display");
    }

    /// <summary>Ends the server with SIGTERM, so it removes its lock file and socket itself.</summary>
    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            GameProcess.Signal(p.Id, 15);
            if (!p.WaitForExit(5000))
                p.Kill();
        }
        p.Dispose();
    }

    public void Dispose() => Stop(server);
}
