using Xunit;

namespace PilePick.Testing;

/// <summary>A fact that needs a display: skipped (not failed) when no X display answers, e.g.
/// when the tests run without xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.Available)
            Skip = Display.SkipReason;
    }
}
