using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>A virtual X display of the test's own: windows of tests running beside it (which take the
/// focus and move the pointer when they open) cannot reach it.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    public const string Xvfb = "/usr/bin/Xvfb";

    private readonly Process server;

    private static readonly Lazy<PrivateDisplay?> Shared = new(StartShared);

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

    /// <summary>The display's name for DISPLAY, e.g. ":7".</summary>
    public string Name { get; }

    public PrivateDisplay()
    {
        // -displayfd: the server picks a free display number and writes it once it accepts clients.
        var start = new ProcessStartInfo(Xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Name = ":" + number.Result.Trim();
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
