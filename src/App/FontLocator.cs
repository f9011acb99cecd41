using Engine;

namespace PilePick.App;

/// <summary>Picks the UI font: PILEPICK_FONT when set (for trying other fonts), else the first
/// TTF/OTF in the assets' Fonts folder, else none (raylib's built-in font).</summary>
public static class FontLocator
{
    public static string? Find(IAssetSource assets)
    {
        string? chosen = Environment.GetEnvironmentVariable("PILEPICK_FONT");
        if (!string.IsNullOrWhiteSpace(chosen) && File.Exists(chosen))
            return chosen;
        if (assets is FileAssetSource files)
        {
            string folder = Path.Combine(files.Root, "Fonts");
            if (Directory.Exists(folder))
            {
                var font = Directory.EnumerateFiles(folder)
                    .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                    .OrderBy(f => f, StringComparer.Ordinal)
                    .FirstOrDefault();
                if (font is not null)
                    return font;
            }
        }
        Log.Warn("No font found in assets/Fonts; text uses the built-in font (Latin only).");
        return null;
    }
}
