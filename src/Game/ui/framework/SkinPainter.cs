namespace PilePick.UI.Framework;

/// <summary>Paints the white shapes the interface tints: rounded boxes with a smooth one-pixel
/// edge and soft shadows (tinted dark where they are used). Pixels are RGBA rows from the top.</summary>
internal static class SkinPainter
{
    /// <summary>A white rounded box filling the picture.</summary>
    public static byte[] RoundedBox(int size, float radius) => Paint(size, (x, y) =>
        Math.Clamp(0.5f - RoundedBoxDistance(x, y, size, 0f, radius), 0f, 1f));

    /// <summary>A white (tintable) blur around a rounded box inset by margin on every side; opacity peaks at maxAlpha.</summary>
    public static byte[] Shadow(int size, float margin, float radius, float maxAlpha) => Paint(size, (x, y) =>
    {
        float d = RoundedBoxDistance(x, y, size, margin, radius);
        float t = Math.Clamp((d + margin * 0.35f) / (margin * 1.35f), 0f, 1f);
        float fall = 1f - t * t * (3f - 2f * t);
        return maxAlpha * fall;
    });

    /// <summary>Signed distance of pixel centre (x, y) from a rounded box inset by margin: negative inside.</summary>
    public static float RoundedBoxDistance(int x, int y, int size, float margin, float radius)
    {
        float half = size / 2f;
        float px = MathF.Abs(x + 0.5f - half), py = MathF.Abs(y + 0.5f - half);
        float inner = half - margin - radius;
        float qx = px - inner, qy = py - inner;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static byte[] Paint(int size, Func<int, int, float> alphaAt)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alphaAt(x, y), 0f, 1f) * 255f);
            }
        }
        return pixels;
    }
}
