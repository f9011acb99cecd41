namespace PilePick.App.Tests;

/// <summary>A window fact that moves the keyboard focus with xdotool (and finds the root window with
/// xwininfo): skipped where there is no display or either tool is missing.</summary>
public sealed class FocusFactAttribute : FactAttribute
{
    public const string Xdotool = "/usr/bin/xdotool";

    public FocusFactAttribute()
    {
        if (new DisplayFactAttribute().Skip is { } noDisplay)
            Skip = noDisplay;
        else if (!File.Exists(Xdotool) || !File.Exists("/usr/bin/xwininfo") || !File.Exists(PrivateDisplay.Xvfb))
            Skip = "needs xdotool, xwininfo and Xvfb (apt-get install xdotool x11-utils xvfb)";
    }
}
