namespace Engine.Raylib.Tests;

/// <summary>A fact that needs a display: skipped (not failed) when DISPLAY is unset, e.g. when
/// the tests run without xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.Available)
            Skip = Display.SkipReason;
    }
}
