using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Hears the X server going away. Xlib ends the process as soon as its connection breaks
/// (exit code 1, from inside whatever call noticed it), so what must happen before the end (the
/// exit save) runs in its handler, just before it exits.</summary>
public static unsafe partial class DisplayLoss
{
    private static Action? onLost;
    private static int lost;

    /// <summary>Runs onLost once when the display connection breaks; false where there is no Xlib.</summary>
    public static bool Install(Action onLost)
    {
        DisplayLoss.onLost = onLost;
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            XSetIOErrorHandler(&OnIOError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A desktop without X (or with raylib built for another backend) has no connection to lose.
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            try
            {
                onLost?.Invoke();
            }
            catch (Exception e)
            {
                // Nothing may escape into Xlib; it exits next whatever happens here.
                Console.Error.WriteLine($"After the display was lost: {e.Message}");
            }
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
