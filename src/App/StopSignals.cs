using System.Runtime.InteropServices;

namespace PilePick.App;

/// <summary>Turns SIGTERM, SIGINT, SIGHUP and SIGQUIT (shutdown, Ctrl+C, logout, Ctrl+\\) into a normal end of the
/// game loop, so the profile is saved on the way out like any other quit. Should the loop not
/// come back in time, the process exits from here and the profile's exit save still runs.</summary>
public sealed class StopSignals : IDisposable
{
    /// <summary>How long the loop gets to finish its frame before the process exits anyway.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public StopSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform knows every signal; the others still work.
            }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Exchange(ref received, 1) != 0)
            return;
        Log.Info($"Stopping on {context.Signal}: saving and closing.");
        Application.RequestQuit();
        var fallback = new Thread(() =>
        {
#pragma warning disable RS0030 // the fallback must fire in machine time even when the game loop hangs
            Thread.Sleep(Grace);
#pragma warning restore RS0030
            Log.Warn($"The game did not stop within {Grace.TotalSeconds:0} s of {context.Signal}; exiting now.");
            Environment.Exit(0);
        })
        { IsBackground = true, Name = "Stop fallback" };
        fallback.Start();
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }
}
