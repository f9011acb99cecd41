/*
 * Stateless rectangle, colour and easing arithmetic; the one value that persists between calls is
 * the velocity the caller keeps for SmoothDamp.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Small rectangle helpers the UI shares.</summary>
public static class UiMath
{
    public static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        // Disjoint inputs clamp to zero size instead of going negative: x spans 0..10 and 20..30
        // give x 20, width 0.
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>
    /// Edges count, so rectangles that merely touch overlap although their intersection has no
    /// area.
    /// </summary>
    public static bool Overlaps(Rect a, Rect b) =>
        a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    /// <summary>The largest rectangle of the given aspect inside r, placed by the pivot.</summary>
    public static Rect FitAspect(Rect r, Vector2 contentSize, Vector2 pivot)
    {
        // Empty sizes would divide by zero below, so r comes back unchanged.
        if (contentSize.X <= 0f || contentSize.Y <= 0f || r.Width <= 0f || r.Height <= 0f)
            return r;
        float aspect = contentSize.X / contentSize.Y;
        float w = r.Width, h = r.Height;
        // The tighter side limits the fit: square content in 200x100 becomes 100x100, and pivot X
        // 0.5 shifts it right by 50.
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y + (r.Height - h) * pivot.Y, w, h);
    }

    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color WithAlphaScaled(Color c, float alpha) => new(c.r, c.g, c.b, c.a * alpha);

    /// <summary>A critically damped spring towards target (the classic game smooth-damp).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Polynomial approximation of e^-x, which stays within 0..1 for non-negative x, so long
        // frames remain stable.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }
}
