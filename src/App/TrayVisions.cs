using System.Globalization;
using System.Numerics;
using static Raylib_cs.Raylib;

namespace PilePick.App;

/// <summary>The tray pictures as players with a colour-vision deficiency see them: one sheet per
/// deficiency ("sheet-protanopia.png", …) and, in the log, the closest two kinds under each.</summary>
public static class TrayVisions
{
    /// <summary>Two kinds closer than this (mean CIELAB distance of their slot pictures) are too alike.</summary>
    public const float Line = 24f;

    public static string SheetName(ColourDeficiency deficiency) =>
        "sheet-" + deficiency.ToString().ToLowerInvariant();

    /// <summary>Writes the simulated sheets of the pictures (empty slot first) and logs the closest pair of kinds per vision.</summary>
    public static void Write(List<Raylib_cs.Image> pictures, List<string> names, (int X, int Y, int W, int H) rect, string folder)
    {
        List<int[]> pixels = pictures.Select(Pixels).ToList();
        foreach (ColourDeficiency vision in ColourVision.All)
        {
            if (vision != ColourDeficiency.None)
            {
                List<Raylib_cs.Image> seen = pixels.Select(p => Picture(vision, p, rect.W, rect.H)).ToList();
                TrayShowcase.SaveSheet(seen, rect, Path.Combine(folder, SheetName(vision) + ".png"));
                foreach (Raylib_cs.Image image in seen)
                    UnloadImage(image);
            }
            List<(float distance, int a, int b)> closest = Closest(vision, pixels[0], pixels.Skip(1).ToList());
            int below = closest.Count(p => p.distance < Line);
            (float distance, int a, int b) first = closest[0];
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Tray {vision}: closest {Kind(names[first.a + 1])} / {Kind(names[first.b + 1])} {first.distance:F1}, {below} pairs below {Line}"));
        }
    }

    /// <summary>Every pair of kinds' pictures with its distance under the vision, closest first.</summary>
    /// <param name="empty">The empty slot, the background of every picture.</param>
    public static List<(float distance, int a, int b)> Closest(ColourDeficiency vision, int[] empty, IReadOnlyList<int[]> pictures)
    {
        Vector3[] slot = ColourVision.LabPicture(vision, empty);
        Vector3[][] lab = pictures.Select(p => ColourVision.LabPicture(vision, p)).ToArray();
        var pairs = new List<(float, int, int)>();
        for (int a = 0; a < lab.Length; a++)
        {
            for (int b = a + 1; b < lab.Length; b++)
                pairs.Add((ColourVision.MeanDistance(lab[a], lab[b], slot), a, b));
        }
        pairs.Sort((x, y) => x.Item1.CompareTo(y.Item1));
        return pairs;
    }

    private static string Kind(string file) => file.StartsWith("tray-", StringComparison.Ordinal) ? file[5..] : file;

    /// <summary>A picture's pixels as packed 0xRRGGBB, row by row.</summary>
    public static int[] Pixels(Raylib_cs.Image image)
    {
        var rgb = new int[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Raylib_cs.Color c = GetImageColor(image, x, y);
                rgb[y * image.Width + x] = c.R << 16 | c.G << 8 | c.B;
            }
        }
        return rgb;
    }

    private static Raylib_cs.Image Picture(ColourDeficiency vision, int[] rgb, int width, int height)
    {
        Raylib_cs.Image image = GenImageColor(width, height, Raylib_cs.Color.Black);
        for (int i = 0; i < rgb.Length; i++)
        {
            int seen = ColourVision.Simulate(vision, rgb[i]);
            ImageDrawPixel(ref image, i % width, i / width, new Raylib_cs.Color((byte)(seen >> 16), (byte)(seen >> 8 & 255), (byte)(seen & 255), (byte)255));
        }
        return image;
    }
}
