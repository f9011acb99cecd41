using static Raylib_cs.Raylib;

namespace PilePick.App.Tests;

/// <summary>Every object kind, put in a tray slot of the real field and drawn by the real renderer,
/// must show: the slot picture differs from the empty slot over a fair share of its pixels.</summary>
public class TrayShowcaseTests
{
    /// <summary>Below this share of changed pixels a player would take the slot for empty. Buried
    /// kinds change none; the thinnest shown kinds (a wrench, pale petals) change about 7 %.</summary>
    private const double FairShare = 0.05;

    /// <summary>A pixel counts as changed when its colour moved this far (sum over the channels).</summary>
    private const int Changed = 40;

    [DisplayFact]
    public void EveryKindCoversAFairShareOfItsSlot()
    {
        using var shots = new TempFolder("pilepick-showcase");
        string folder = shots.Path;
        Showcase.Run(folder);

        int[] empty = Load(Path.Combine(folder, TrayShowcase.EmptyName + ".png"), out int width, out int height);
        string[] kinds = Directory.GetFiles(folder, "tray-*.png")
            .Where(f => Path.GetFileNameWithoutExtension(f) is not (TrayShowcase.EmptyName or TrayShowcase.SheetName))
            .ToArray();
        int expected = KindCatalog.Names.Count();
        Assert.Equal(expected, kinds.Length);

        var faint = new List<string>();
        foreach (string file in kinds)
        {
            int[] shown = Load(file, out int w, out int h);
            Assert.Equal((width, height), (w, h));
            int changed = 0;
            for (int i = 0; i < shown.Length; i++)
            {
                if (Distance(shown[i], empty[i]) > Changed)
                    changed++;
            }
            double share = changed / (double)shown.Length;
            if (share < FairShare)
                faint.Add($"{Path.GetFileNameWithoutExtension(file)} {share:P0}");
        }
        Assert.True(faint.Count == 0, "kinds a player cannot see in the tray: " + string.Join(", ", faint));
    }

    private static int[] Load(string path, out int width, out int height)
    {
        Raylib_cs.Image image = LoadImage(path);
        width = image.Width;
        height = image.Height;
        var rgb = new int[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Raylib_cs.Color c = GetImageColor(image, x, y);
                rgb[y * width + x] = c.R << 16 | c.G << 8 | c.B;
            }
        }
        UnloadImage(image);
        return rgb;
    }

    private static int Distance(int a, int b) =>
        Math.Abs((a >> 16 & 255) - (b >> 16 & 255)) + Math.Abs((a >> 8 & 255) - (b >> 8 & 255)) + Math.Abs((a & 255) - (b & 255));
}
