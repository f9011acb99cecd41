using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Shared sums for controls that map a value along one axis of a rectangle.</summary>
internal static class SliderAxis
{
    public static int Axis(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a game-view point falls along the rectangle, 0 to 1 in the value's direction.</summary>
    public static float NormalizedAt(RectTransform area, Vector2 screenPoint, SliderDirection d)
    {
        Vector2 local = area.WorldToLocalPoint(screenPoint);
        Rect r = area.rect;
        int axis = Axis(d);
        float size = axis == 0 ? r.Width : r.Height;
        if (size <= 0f)
            return 0f;
        float t = axis == 0 ? (local.X - r.X) / size : (local.Y - r.Y) / size;
        t = Math.Clamp(t, 0f, 1f);
        return Reversed(d) ? 1f - t : t;
    }

    /// <summary>Sets the span [from, to] (0 to 1 in the value's direction) on the anchors of one axis.</summary>
    public static void SetSpan(RectTransform rt, SliderDirection d, float from, float to)
    {
        if (Reversed(d))
            (from, to) = (1f - to, 1f - from);
        Vector2 min = rt.anchorMin, max = rt.anchorMax;
        if (Axis(d) == 0)
        {
            min.X = from;
            max.X = to;
        }
        else
        {
            min.Y = from;
            max.Y = to;
        }
        rt.anchorMin = min;
        rt.anchorMax = max;
    }
}
