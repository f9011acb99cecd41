/*
 * Turns an anchor into a fraction of the parent's size, y running upward, which Place uses for
 * both anchors and the pivot.
 */
using System.Numerics;

namespace PilePick.UI.Framework;

internal static class UiAnchorExtensions
{
    /// <summary>
    /// Stretch would get the centre, but Place handles it first.
    /// </summary>
    public static Vector2 Point(this UiAnchor anchor) => anchor switch
    {
        UiAnchor.Top => new(0.5f, 1f),
        UiAnchor.Bottom => new(0.5f, 0f),
        UiAnchor.Left => new(0f, 0.5f),
        UiAnchor.Right => new(1f, 0.5f),
        UiAnchor.TopLeft => new(0f, 1f),
        UiAnchor.TopRight => new(1f, 1f),
        UiAnchor.BottomLeft => new(0f, 0f),
        UiAnchor.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
