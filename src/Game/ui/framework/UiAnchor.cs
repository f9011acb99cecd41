namespace PilePick.UI.Framework;

/// <summary>Where an element is anchored in its parent; positions are offsets from that point.</summary>
public enum UiAnchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    /// <summary>Fills the parent; the size is the margin (negative shrinks).</summary>
    Stretch,
}
