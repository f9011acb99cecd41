namespace PilePick.App;

/// <summary>Picks the UI fonts: PILEPICK_FONT when set (for trying other fonts), else the regular
/// face in the assets' Fonts folder (a "-Regular" file first, then any TTF/OTF that is not bold),
/// else none (raylib's built-in font). The bold face is the "-Bold" file beside it.</summary>
public static class FontLocator
{
    public static string? Find(IAssetSource assets)
    {
        string? chosen = Environment.GetEnvironmentVariable("PILEPICK_FONT");
        if (!string.IsNullOrWhiteSpace(chosen) && File.Exists(chosen))
            return chosen;
        var fonts = FontFiles(assets);
        string? font = fonts.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).EndsWith("-Regular", StringComparison.OrdinalIgnoreCase))
            ?? fonts.FirstOrDefault(f => !IsBold(f))
            ?? fonts.FirstOrDefault();
        if (font is null)
            Log.Warn("No font found in assets/Fonts; text uses the built-in font (Latin only).");
        return font;
    }

    /// <summary>The bold face, or null (bold labels then use the regular face).</summary>
    public static string? FindBold(IAssetSource assets)
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("PILEPICK_FONT")))
            return null;
        return FontFiles(assets).FirstOrDefault(IsBold);
    }

    private static bool IsBold(string file) =>
        Path.GetFileNameWithoutExtension(file).EndsWith("-Bold", StringComparison.OrdinalIgnoreCase);

    private static List<string> FontFiles(IAssetSource assets)
    {
        if (assets is not FileAssetSource files)
            return [];
        string folder = Path.Combine(files.Root, "Fonts");
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }
}
