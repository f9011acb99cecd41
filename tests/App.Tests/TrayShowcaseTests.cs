using System.Globalization;
using System.Text.RegularExpressions;
using PilePick.Playfield.Kinds;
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

    /// <summary>Share of a slot's pixels that may differ between a kind's showcase picture and the same
    /// kind settled in a live tray: the live field draws its edges and shadows softer (about 5 %);
    /// the same kind half as large again differs in about half.</summary>
    private const double SameLook = 0.08;

    /// <summary>Colours this far apart (sum over the channels) count as another look: the live pile's
    /// softer shadow edges and the slot's rim a pixel off stay under it.</summary>
    private const int Apart = 80;

    /// <summary>The bot plays level 1 in the game's window through the pointer and stops after one pick;
    /// once that object has settled in the first slot (reduced motion keeps it still), the slot must look as its kind's showcase picture
    /// does. The same picture drawn half as large again is checked too, so the line is known to catch
    /// an object kept at another size.</summary>
    [DisplayFact]
    public void TheShowcaseShowsAKindAsTheLiveTrayDoes()
    {
        using var shots = new TempFolder("pilepick-live-tray");
        string folder = shots.Path;
        GameProcess.Result showcase = GameProcess.Run("--showcase", "tray", folder, "--data-dir", Path.Combine(folder, "show-data"));
        Assert.True(showcase.ExitCode == 0, $"showcase exit {showcase.ExitCode}: {showcase.Stdout}{showcase.Stderr}");
        Match at = Regex.Match(showcase.Stdout, TrayShowcase.SlotLogText + @" (\d+),(\d+) (\d+)x(\d+)");
        Assert.True(at.Success, "the showcase names no slot: " + showcase.Stdout);
        int[] r = [.. Enumerable.Range(1, 4).Select(i => int.Parse(at.Groups[i].Value, CultureInfo.InvariantCulture))];

        // Reduced motion: the object rests in the pose it otherwise sways about.
        string liveData = Path.Combine(folder, "live-data");
        Directory.CreateDirectory(liveData);
        File.WriteAllText(Path.Combine(liveData, "profile.json"), """{"version": 1, "entries": {"ReducedMotion": {"i": 1}}}""");
        string live = Path.Combine(folder, "live.png");
        // 300 frames: about five seconds, the pick and its flight take about one and a half.
        GameProcess.Result play = GameProcess.Run("--level", "1", "--seed", "1", "--autoplay", "--picks", "1", "--screenshot", live,
            "--frames", "300", "--data-dir", liveData);
        Assert.True(play.ExitCode == 0, $"level exit {play.ExitCode}: {play.Stdout}{play.Stderr}");
        int[] screen = Load(live, out int screenWidth, out _);
        int[] slot = new int[r[2] * r[3]];
        for (int y = 0; y < r[3]; y++)
            Array.Copy(screen, (r[1] + y) * screenWidth + r[0], slot, y * r[2], r[2]);

        int[] empty = Load(Path.Combine(folder, TrayShowcase.EmptyName + ".png"), out _, out _);
        Assert.True(Differing(slot, empty) > FairShare, "the live slot shows no object");
        var (kind, share, picture) = KindCatalog.Names
            .Select(name => Load(Path.Combine(folder, $"tray-{name}.png"), out _, out _))
            .Zip(KindCatalog.Names, (shown, name) => (name, Differing(slot, shown), shown))
            .MinBy(m => m.Item2);
        Assert.True(share <= SameLook, $"the live slot looks like no showcase picture: closest {kind}, {share:P1} of its pixels differ");
        double grown = Differing(Grown(picture, r[2], r[3], 1.5f), picture);
        Assert.True(grown > 2 * SameLook, $"{kind} drawn 1.5 times as large differs in only {grown:P1} of its pixels");
    }

    /// <summary>Share of pixels whose colours are more than <see cref="Apart"/> apart.</summary>
    private static double Differing(int[] a, int[] b) =>
        a.Zip(b).Count(p => Distance(p.First, p.Second) > Apart) / (double)a.Length;

    /// <summary>The picture scaled about its middle, nearest pixel, cut to its own size.</summary>
    private static int[] Grown(int[] picture, int width, int height, float scale)
    {
        var grown = new int[picture.Length];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Clamp((int)((x - width / 2f) / scale + width / 2f), 0, width - 1);
                int sy = Math.Clamp((int)((y - height / 2f) / scale + height / 2f), 0, height - 1);
                grown[y * width + x] = picture[sy * width + sx];
            }
        }
        return grown;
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
