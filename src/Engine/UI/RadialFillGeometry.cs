using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The outline of a radial fill over a rectangle: the centre, then the edge points the
/// sweep passes (start, every corner, end), as a convex fan.</summary>
public static class RadialFillGeometry
{
    /// <summary>Most points a fan can have: centre, start, four corners and end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into points and returns how many were written (0 when nothing shows).</summary>
    public static int Build(Rect rect, float fill, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints)
            throw new ArgumentException($"Room for {MaxPoints} points is needed.", nameof(points));
        float end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        if (end <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return 0;
        // Angles run clockwise from 12 o'clock.
        float start = origin switch
        {
            FillOrigin.Top => 0f,
            FillOrigin.Right => MathF.PI * 0.5f,
            FillOrigin.Bottom => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        float dir = clockwise ? 1f : -1f;
        float corner = MathF.Atan2(rect.Width, rect.Height);
        Span<float> passed = stackalloc float[4];
        int count = 0;
        foreach (float absolute in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
        {
            float t = Wrap(dir * (absolute - start));
            if (t > 0f && t < end)
                passed[count++] = t;
        }
        passed[..count].Sort();

        int n = 0;
        points[n++] = rect.Center;
        points[n++] = RadialFill.EdgePoint(rect, start, true);
        for (int i = 0; i < count; i++)
            points[n++] = RadialFill.EdgePoint(rect, start + dir * passed[i], true);
        points[n++] = RadialFill.EdgePoint(rect, start + dir * end, true);
        return n;
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }
}
