namespace PilePick.UI.Framework;

/// <summary>How a <see cref="UiTween"/> shows its element.</summary>
public enum UiTweenKind
{
    /// <summary>Grows from a small size with a slight overshoot (dialog windows).</summary>
    ScalePop,
    /// <summary>Fades in through a canvas group (backdrops).</summary>
    Fade,
    /// <summary>Rises into place from below.</summary>
    SlideUp,
    /// <summary>Drops into place from above.</summary>
    SlideDown,
}
