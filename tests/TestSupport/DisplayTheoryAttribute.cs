using Xunit;

namespace PilePick.Testing;

/// <summary>A theory that needs a display; skipped when no X display answers (see <see cref="DisplayFactAttribute"/>).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Available)
            Skip = Display.SkipReason;
    }
}
