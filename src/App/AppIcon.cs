using Engine.Raylib;

namespace PilePick.App;

/// <summary>The window icon, painted in code so the build needs no picture for it: three alike
/// balls in a tray on a rounded blue tile.</summary>
public static class AppIcon
{
    public static IconPixels Paint(int size = 64)
    {
        var rgba = new byte[size * size * 4];
        float s = size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var (r, g, b, a) = Pixel(px / s, py / s, 1f / s);
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(r * 255f);
                rgba[i + 1] = (byte)(g * 255f);
                rgba[i + 2] = (byte)(b * 255f);
                rgba[i + 3] = (byte)(a * 255f);
            }
        }
        return new IconPixels(size, rgba);
    }

    // u, v in 0..1 from the top-left; px is one pixel in those units (for soft edges).
    private static (float R, float G, float B, float A) Pixel(float u, float v, float px)
    {
        float tile = Coverage(RoundedBox(u - 0.5f, v - 0.5f, 0.46f, 0.46f, 0.16f), px);
        if (tile <= 0f)
            return (0f, 0f, 0f, 0f);
        (float r, float g, float b) = (0.20f + 0.10f * (1f - v), 0.36f + 0.12f * (1f - v), 0.62f + 0.10f * (1f - v));
        float tray = Coverage(RoundedBox(u - 0.5f, v - 0.70f, 0.38f, 0.07f, 0.05f), px);
        (r, g, b) = Mix((r, g, b), (0.94f, 0.82f, 0.55f), tray);
        for (int k = 0; k < 3; k++)
        {
            float cx = 0.27f + k * 0.23f, cy = 0.52f;
            float dx = u - cx, dy = v - cy;
            float ball = Coverage(MathF.Sqrt(dx * dx + dy * dy) - 0.105f, px);
            // A highlight towards the top-left makes them read as balls.
            float shine = Math.Clamp(1f - MathF.Sqrt((dx + 0.04f) * (dx + 0.04f) + (dy + 0.04f) * (dy + 0.04f)) / 0.09f, 0f, 1f);
            (r, g, b) = Mix((r, g, b), Mix((0.93f, 0.30f, 0.30f), (1f, 0.85f, 0.85f), shine * 0.6f), ball);
        }
        return (r, g, b, tile);
    }

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - halfWidth + radius, qy = MathF.Abs(y) - halfHeight + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float Coverage(float distance, float px) => Math.Clamp(0.5f - distance / px, 0f, 1f);

    private static (float, float, float) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
}
