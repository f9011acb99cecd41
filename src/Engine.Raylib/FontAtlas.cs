using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One raylib font atlas at one pixel size, holding the code points asked for so far.
/// Asking for new code points rebuilds the atlas with the union, so text in any language draws
/// from a crisp atlas without baking every glyph of a CJK font up front.</summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly byte[]? fileData;
    private readonly string fileType;
    private readonly HashSet<int> codepoints = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly List<int> pending = [];
    private float[] advances = [];

    public FontAtlas(byte[]? fileData, string fileType, int size, IEnumerable<int> initial)
    {
        this.fileData = fileData;
        this.fileType = fileType;
        Size = size;
        foreach (int c in initial)
            codepoints.Add(c);
        Build();
    }

    public int Size { get; }
    public Font Font { get; private set; }
    public int Rebuilds { get; private set; }
    public int CodepointCount => codepoints.Count;

    public bool Contains(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>Adds the text's missing code points, rebuilding the atlas once if any were missing.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        pending.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !glyphIndex.ContainsKey(rune.Value) && !pending.Contains(rune.Value))
                pending.Add(rune.Value);
        }
        if (pending.Count == 0)
            return;
        foreach (int c in pending)
            codepoints.Add(c);
        Build();
    }

    public void Require(int codepoint)
    {
        if (codepoint < 32 || glyphIndex.ContainsKey(codepoint))
            return;
        codepoints.Add(codepoint);
        Build();
    }

    /// <summary>Advance at the atlas's own size; 0 for code points not in it.</summary>
    public float AdvanceAtSize(int codepoint) =>
        glyphIndex.TryGetValue(codepoint, out int i) ? advances[i] : 0f;

    private unsafe void Build()
    {
        // Glyphs already queued in raylib's batch point at the old texture: draw them first.
        Rlgl.DrawRenderBatchActive();
        if (Font.Texture.Id != 0 && Font.Texture.Id != GetFontDefault().Texture.Id)
            UnloadFont(Font);
        int[] list = codepoints.ToArray();
        Font font = fileData is null
            ? GetFontDefault()
            : LoadFontFromMemory(fileType, fileData, Size, list, list.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Warn($"Font atlas at {Size}px could not be built; using raylib's built-in font.");
            font = GetFontDefault();
        }
        else if (fileData is not null)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            // Each glyph's own picture stays in memory beside the atlas; drawing reads the atlas only.
            for (int i = 0; i < font.GlyphCount; i++)
            {
                UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
        }
        Font = font;
        glyphIndex.Clear();
        advances = new float[font.GlyphCount];
        float scale = fileData is null ? (float)Size / font.BaseSize : 1f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            glyphIndex.TryAdd(glyph.Value, i);
            advances[i] = (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width) * scale;
        }
        Rebuilds++;
    }

    public void Dispose()
    {
        if (Font.Texture.Id != 0 && Font.Texture.Id != GetFontDefault().Texture.Id)
            UnloadFont(Font);
        Font = default;
    }
}
