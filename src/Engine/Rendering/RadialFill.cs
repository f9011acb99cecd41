using System.Numerics;

namespace Engine.Rendering;

/// <summary>Geometry of a radial fill over a rectangle: a sweep from 12 o'clock, cut by the
/// rectangle's edges. The sweep is split at the corners so each piece is a flat triangle.</summary>
public static class RadialFill
{
    /// <summary>Writes the sweep's angles (radians from the top) into angles: the start, every
    /// corner passed, and the end. Returns how many were written (2 to 6).</summary>
    public static int SweepAngles(float width, float height, float fill, Span<float> angles)
    {
        float end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        float corner = MathF.Atan2(width, height);
        int n = 0;
        angles[n++] = 0f;
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (float a in corners)
        {
            if (a < end)
                angles[n++] = a;
        }
        angles[n++] = end;
        return n;
    }

    /// <summary>Where the ray from the rectangle's centre at an angle from the top meets its edge
    /// (clockwise angles turn right first; y grows upwards).</summary>
    public static Vector2 EdgePoint(Rect rect, float angle, bool clockwise)
    {
        float dx = MathF.Sin(angle) * (clockwise ? 1f : -1f), dy = MathF.Cos(angle);
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return rect.Center + new Vector2(dx, dy) * t;
    }
}
