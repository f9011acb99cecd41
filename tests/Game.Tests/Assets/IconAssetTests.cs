/*
 * Checks the icon and hand pictures against their JSON manifest, and the manifest against the list
 * of names the screens ask for. The manifest is read afresh wherever it is needed: it supplies the
 * cases for the picture check, is searched by the required-picture check, and is walked once more
 * for its source paths. Together the checks run from required name to manifest entry to PNG file.
 * The remaining tests cover the header reader's rejections and the clear margin of two pictures.
 */
using System.Text.Json;

namespace PilePick.Tests.Assets;

public class IconAssetTests
{
    private const string Manifest = "Sprites/Icons/icons.json";

    /// <summary>Every picture the manifest promises: (asset path without extension, pixel size).</summary>
    public static TheoryData<string, int> ManifestPictures()
    {
        // The document is disposed on return, so the names and sizes are copied into the theory
        // data as plain strings and ints first.
        using var doc = JsonDocument.Parse(File.ReadAllText(AssetFiles.PathOf(Manifest)));
        var data = new TheoryData<string, int>();
        foreach (var (section, folder) in new[] { ("icons", "Sprites/Icons"), ("hands", "Sprites/Hand") })
        {
            foreach (var entry in doc.RootElement.GetProperty(section).EnumerateObject())
                data.Add($"{folder}/{entry.Name}", entry.Value.GetProperty("size").GetInt32());
        }
        return data;
    }

    /// <summary>The pictures the screens ask for by name.</summary>
    public static TheoryData<string, int> RequiredPictures()
    {
        string[] icons =
        [
            "coin", "star", "power", "heart", "hint", "return", "freeze", "magnet", "clock", "pause", "play",
            "home", "settings", "close", "check", "lock", "chest", "chest_open", "piggy_bank", "shop", "gift",
            "trophy", "crown", "sound_on", "sound_off", "vibration", "language", "ad_video", "no_ads", "plus",
            "info", "arrow_left", "arrow_right", "refresh", "thumbs_up", "star_outline",
        ];
        var data = new TheoryData<string, int>();
        foreach (string icon in icons)
            data.Add($"Sprites/Icons/{icon}", 256);
        // Hands are numbered from 1 to 12 inclusive and are 128 pixels, half the size required of
        // the icons.
        for (int i = 1; i <= 12; i++)
            data.Add($"Sprites/Hand/hand_{i}", 128);
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredPictures))]
    public void RequiredPictureIsInTheManifestAtItsSize(string asset, int size)
    {
        // Path and size are compared as one pair, so a "coin" listed at 128 fails just as a
        // missing one does.
        Assert.Contains((asset, size), ManifestPictures().Select(row => ((string)row[0], (int)row[1])));
    }

    [Theory]
    [MemberData(nameof(ManifestPictures))]
    public void PictureIsSquareRgbaPngOfItsSize(string asset, int size)
    {
        string file = AssetFiles.PathOf(asset + ".png");
        Assert.True(File.Exists(file), $"{asset}.png is missing");
        var header = PngHeader.Read(File.ReadAllBytes(file));
        Assert.Equal((size, size), (header.Width, header.Height));
        Assert.Equal((8, PngHeader.TrueColorWithAlpha), (header.BitDepth, header.ColorType));
    }

    [Fact]
    public void ManifestNamesItsSourceFilesInsideThePackages()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(AssetFiles.PathOf(Manifest)));
        // The closing slash makes a prefix match a whole folder name: "openmoji/" does not accept
        // "openmoji-other/a.svg".
        string[] packages = ["@twemoji/svg/", "openmoji/", "@tabler/icons/"];
        var sources = doc.RootElement.GetProperty("icons").EnumerateObject()
            .Concat(doc.RootElement.GetProperty("hands").EnumerateObject())
            .SelectMany(e => e.Value.GetProperty("sources").EnumerateArray().Select(s => (e.Name, Source: s.GetString()!)))
            .ToList();
        // Assert.All passes on an empty list, so without this line a manifest with no sources
        // would go through unchecked.
        Assert.NotEmpty(sources);
        Assert.All(sources, s => Assert.True(
            packages.Any(p => s.Source.StartsWith(p, StringComparison.Ordinal)) && s.Source.EndsWith(".svg", StringComparison.Ordinal),
            $"{s.Name}: {s.Source} is not an SVG of a listed icon package"));
    }

    /// <summary>
    /// One input breaks off after the first four signature bytes; the other opens with a GIF
    /// signature and is padded with zeros.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData(new byte[] { (byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void HeaderReaderRejectsWhatIsNotAPng(byte[] file)
    {
        Assert.Throws<InvalidDataException>(() => PngHeader.Read(file));
    }

    // Free-standing art drawn to its source's edges comes out cut flat unless the picture keeps a margin.
    [Theory]
    [InlineData("money_bag")]
    [InlineData("piggy_bank")]
    public void FreeStandingArtKeepsClearOfThePictureEdge(string icon)
    {
        var png = PngPixels.Load(AssetFiles.PathOf($"Sprites/Icons/{icon}.png"));
        var touching = new List<(int, int)>();
        // One index walks all four edges, which relies on the picture being square: at 256 by 256,
        // i runs from 0 to 255 along the top, bottom, left and right. Corners can be listed twice,
        // which does no harm because only an empty list passes.
        for (int i = 0; i < png.Width; i++)
        {
            foreach (var (x, y) in new[] { (i, 0), (i, png.Height - 1), (0, i), (png.Width - 1, i) })
            {
                if (png.Alpha(x, y) > 0)
                    touching.Add((x, y));
            }
        }
        Assert.True(touching.Count == 0, $"{icon} reaches its edge at {string.Join(", ", touching.Take(5))}");
    }
}
