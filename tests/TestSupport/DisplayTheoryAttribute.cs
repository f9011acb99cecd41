namespace Engine.Raylib.Tests;

/// <summary>A theory that needs a display; skipped when DISPLAY is unset (see <see cref="DisplayFactAttribute"/>).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Available)
            Skip = Display.SkipReason;
    }
}
