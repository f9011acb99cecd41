using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>A managed copy of a picture, rows from the top, read from raylib images.</summary>
internal sealed class Pixels
{
    private readonly Raylib_cs.Color[] data;

    private Pixels(int width, int height, Raylib_cs.Color[] data)
    {
        Width = width;
        Height = height;
        this.data = data;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Takes the image's pixels and unloads it.</summary>
    public static Pixels Take(Raylib_cs.Image image)
    {
        var data = new Raylib_cs.Color[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                data[y * image.Width + x] = GetImageColor(image, x, y);
        var pixels = new Pixels(image.Width, image.Height, data);
        UnloadImage(image);
        return pixels;
    }

    /// <summary>Column x, row y from the top.</summary>
    public Raylib_cs.Color At(int x, int y) => data[y * Width + x];

    /// <summary>A game-view pixel position (from the bottom-left).</summary>
    public Raylib_cs.Color AtView(Vector2 view) => At((int)view.X, Height - 1 - (int)view.Y);

    /// <summary>Mean position (top-left origin) of the pixels that pass the test, or null.</summary>
    public Vector2? Centroid(Func<Raylib_cs.Color, bool> test)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (test(At(x, y)))
                {
                    sx += x;
                    sy += y;
                    n++;
                }
        return n == 0 ? null : new Vector2((float)(sx / n), (float)(sy / n));
    }

    /// <summary>How many pixels differ from the other picture of the same size.</summary>
    public int CountDifferent(Pixels other)
    {
        int n = 0;
        for (int i = 0; i < data.Length; i++)
        {
            var a = data[i];
            var b = other.data[i];
            if (a.R != b.R || a.G != b.G || a.B != b.B)
                n++;
        }
        return n;
    }

    public static int Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;

    public static bool IsRed(Raylib_cs.Color c) => c.R > 90 && c.R > c.G * 2 && c.R > c.B * 2;

    public static bool IsBlack(Raylib_cs.Color c) => c.R < 8 && c.G < 8 && c.B < 8;

    public static bool IsNeutral(Raylib_cs.Color c, int tolerance = 40) =>
        Math.Abs(c.R - c.G) < tolerance && Math.Abs(c.G - c.B) < tolerance && Math.Abs(c.R - c.B) < tolerance;

    public static bool IsClose(Raylib_cs.Color c, Color expected, int tolerance = 12) =>
        Math.Abs(c.R - expected.r * 255f) <= tolerance && Math.Abs(c.G - expected.g * 255f) <= tolerance && Math.Abs(c.B - expected.b * 255f) <= tolerance;

    public static string Describe(Raylib_cs.Color c) => $"({c.R}, {c.G}, {c.B})";
}
