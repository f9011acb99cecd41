using System.Globalization;
using PilePick.Playfield.Kinds;
using static Raylib_cs.Raylib;

namespace PilePick.App.Tests;

/// <summary>Every two object kinds look different in a tray slot for normal vision and under the
/// three full dichromacies: the mean CIELAB distance of their slot pictures, drawn by the real
/// renderer, stays at or above the line.</summary>
public class KindsApartTests
{
    [DisplayFact]
    public void EveryTwoKindsStayApartUnderEveryColourVision()
    {
        using var shots = new TempFolder("pilepick-visions");
        string folder = shots.Path;
        Showcase.Run(folder);

        int[] empty = Load(Path.Combine(folder, TrayShowcase.EmptyName + ".png"));
        string[] names = KindCatalog.Names.Order(StringComparer.Ordinal).ToArray();
        List<int[]> pictures = names.Select(n => Load(Path.Combine(folder, "tray-" + n + ".png"))).ToList();

        var close = new List<string>();
        foreach (ColourDeficiency vision in ColourVision.All)
        {
            if (vision != ColourDeficiency.None)
                Assert.True(File.Exists(Path.Combine(folder, TrayVisions.SheetName(vision) + ".png")), $"no {vision} sheet");
            foreach (var (distance, a, b) in TrayVisions.Closest(vision, empty, pictures).TakeWhile(p => p.distance < TrayVisions.Line))
                close.Add(string.Create(CultureInfo.InvariantCulture, $"{vision} {names[a]}/{names[b]} {distance:F1}"));
        }
        Assert.True(close.Count == 0, "kinds too alike: " + string.Join(", ", close));
    }

    private static int[] Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture {path}");
        Raylib_cs.Image image = LoadImage(path);
        int[] rgb = TrayVisions.Pixels(image);
        UnloadImage(image);
        return rgb;
    }
}
