namespace PilePick.Testing;

/// <summary>Whether an X display answers, for the tests that open a window.</summary>
public static class Display
{
    public static readonly string? SkipReason = FindSkipReason();

    public static bool Available => SkipReason is null;

    private static string? FindSkipReason()
    {
        const string Hint = "window tests need X, e.g. xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test";
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return $"No display (DISPLAY is unset): {Hint}";
        // A local display left over from another session (ssh, a finished xvfb-run) has no socket.
        if (display.StartsWith(':') && OperatingSystem.IsLinux())
        {
            string number = display[1..].Split('.')[0];
            if (!File.Exists($"/tmp/.X11-unix/X{number}"))
                return $"No X server answers on DISPLAY={display}: {Hint}";
        }
        return null;
    }
}
