using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Asks the X server for a connection before the window opens: raylib carries on past a
/// display it could not open and crashes, so a missing or unreachable display is told first.</summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when the display answers (or there is no Xlib to ask).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display to open a window on (DISPLAY is not set); --headless runs without one";
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return $"cannot open the display {Diagnostics.Quote.Of(name)}; --headless runs without one";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
