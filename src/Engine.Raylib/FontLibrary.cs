using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One typeface drawn from atlases at fixed pixel sizes. Text uses the smallest atlas at
/// or above its size (scaled down bilinearly), so it stays crisp from small labels to titles.
/// Measuring goes through the same atlases, so layout and drawing agree exactly.</summary>
public sealed class FontLibrary : IFontMetrics, IFontPreparer, IDisposable
{
    public static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96, 128];

    /// <summary>Line distance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.25f;

    private readonly byte[]? fileData;
    private readonly string fileType;
    private readonly FontAtlas?[] atlases = new FontAtlas?[AtlasSizes.Length];

    /// <summary>Opens a TTF/OTF file; with no file (or an unreadable one) raylib's built-in font is used.</summary>
    public FontLibrary(string? fontFile)
    {
        fileType = ".ttf";
        if (fontFile is not null)
        {
            try
            {
                fileData = File.ReadAllBytes(fontFile);
                fileType = Path.GetExtension(fontFile).ToLowerInvariant() is ".otf" ? ".otf" : ".ttf";
                Source = fontFile;
            }
            catch (IOException e)
            {
                Log.Warn($"Cannot read font {fontFile}: {e.Message}");
            }
        }
    }

    /// <summary>The font file in use, or null for raylib's built-in font.</summary>
    public string? Source { get; }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public float Advance(int codepoint, float fontSize)
    {
        var atlas = AtlasFor(fontSize);
        atlas.Require(codepoint);
        return atlas.AdvanceAtSize(codepoint) * fontSize / atlas.Size;
    }

    /// <summary>Bakes the text's missing glyphs in one atlas rebuild, before it is measured.</summary>
    public void Prepare(ReadOnlySpan<char> text, float fontSize) => AtlasFor(fontSize).Require(text);

    /// <summary>True when the atlas used at this size holds every code point of the text.</summary>
    public bool Covers(ReadOnlySpan<char> text, float fontSize)
    {
        var atlas = AtlasFor(fontSize);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !atlas.Contains(rune.Value))
                return false;
        }
        return true;
    }

    /// <summary>The pixel size of the atlas that text of this size draws from.</summary>
    public static int AtlasSizeFor(float fontSize)
    {
        foreach (int size in AtlasSizes)
        {
            if (size >= fontSize)
                return size;
        }
        return AtlasSizes[^1];
    }

    /// <summary>Draws text with its first line's top-left at a point in raylib's y-down space.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeftDown, float fontSize, Raylib_cs.Color color)
    {
        var atlas = AtlasFor(fontSize);
        atlas.Require(text);
        float scale = fontSize / atlas.Size;
        float lineHeight = LineHeight(fontSize);
        float x = topLeftDown.X, y = topLeftDown.Y + (lineHeight - fontSize) * 0.5f;
        var font = atlas.Font;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c == '\n')
            {
                x = topLeftDown.X;
                y += lineHeight;
                continue;
            }
            if (c < 32)
                continue;
            if (c != ' ')
                DrawTextCodepoint(font, c, new Vector2(x, y), fontSize, color);
            x += atlas.AdvanceAtSize(c) * scale;
        }
    }

    internal FontAtlas AtlasFor(float fontSize)
    {
        int size = AtlasSizeFor(fontSize);
        int i = Array.IndexOf(AtlasSizes, size);
        return atlases[i] ??= new FontAtlas(fileData, fileType, size, DefaultCodepoints());
    }

    // Printable ASCII and the basic Cyrillic block come with every atlas; anything else on demand.
    private static IEnumerable<int> DefaultCodepoints()
    {
        for (int c = 32; c < 127; c++)
            yield return c;
        for (int c = 0x410; c <= 0x44F; c++)
            yield return c;
        yield return 0x401;
        yield return 0x451;
    }

    public void Dispose()
    {
        for (int i = 0; i < atlases.Length; i++)
        {
            atlases[i]?.Dispose();
            atlases[i] = null;
        }
    }
}
