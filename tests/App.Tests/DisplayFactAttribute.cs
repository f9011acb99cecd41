namespace PilePick.App.Tests;

/// <summary>A fact that opens a game window: skipped (not failed) when no X display answers,
/// e.g. when the tests run without xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        bool socket = display is { Length: > 1 } && (!display.StartsWith(':') || !OperatingSystem.IsLinux()
            || File.Exists($"/tmp/.X11-unix/X{display[1..].Split('.')[0]}"));
        if (!socket)
            Skip = "needs an X display, e.g. xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test";
    }
}
