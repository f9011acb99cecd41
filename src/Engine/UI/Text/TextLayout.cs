using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks a text into lines inside a rectangle and places its glyphs. Measures at the
/// pixel size the text will be drawn at (font size × canvas scale) so a label lays out exactly as
/// the backend draws it; results are in canvas units. The lists are reused between runs.</summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new(4);
    private readonly List<LaidGlyph> glyphs = new(64);
    private readonly List<(int Start, int End, float Width)> breaks = new(4);
    private bool splitWord;

    public IReadOnlyList<TextLine> Lines => lines;

    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;

    /// <summary>The font size used (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Widest line, in canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>All lines, in canvas units.</summary>
    public float Height { get; private set; }

    /// <summary>Distance between line tops, in canvas units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Lines kept; fewer than <see cref="Lines"/> when vertical truncation dropped some.</summary>
    public int VisibleLineCount { get; private set; }

    public void Run(in TextSettings settings, Rect rect)
    {
        string text = settings.Text ?? "";
        float size = settings.FontSize;
        if (settings.BestFit && settings.MaxSize >= settings.MinSize)
            size = FindBestSize(text, settings, rect);
        Measure(text, settings, size, rect.Width);
        Place(settings, rect);
    }

    /// <summary>The largest whole size from min to max at which the text fits the rectangle (the
    /// minimum when none does).</summary>
    private float FindBestSize(string text, in TextSettings s, Rect rect)
    {
        int low = (int)MathF.Ceiling(MathF.Max(1f, s.MinSize)), high = (int)MathF.Floor(s.MaxSize);
        if (high < low)
            return MathF.Max(1f, s.MinSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            Measure(text, s, mid, rect.Width);
            // A size that has to split a word is too big even when the pieces fit.
            bool fits = Height <= rect.Height + 0.001f && Width <= rect.Width + 0.001f && !splitWord;
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private void Measure(string text, in TextSettings s, float size, float maxWidth)
    {
        FontSize = size;
        float scale = s.Scale > 0f ? s.Scale : 1f;
        float px = size * scale;
        IFontMetrics font = s.Font;
        (font as IFontPreparer)?.Prepare(text, px);
        LineHeight = font.LineHeight(px) / scale * s.LineSpacing;
        breaks.Clear();
        splitWord = false;

        int lineStart = 0;
        float lineWidth = 0f;
        // The last place the line may break: content ends at BreakEnd, the next line starts at BreakNext.
        int breakEnd = -1, breakNext = -1;
        float widthAtEnd = 0f, widthAtNext = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int length);
            int cp = rune.Value;
            if (cp == '\n')
            {
                breaks.Add((lineStart, i, lineWidth));
                lineStart = i + 1;
                lineWidth = 0f;
                breakEnd = -1;
                i += length;
                continue;
            }
            float advance = cp < 32 ? 0f : font.Advance(cp, px) / scale;
            bool wide = BreaksAnywhere(cp);
            if (s.Wrap && cp != ' ' && i > lineStart && lineWidth + advance > maxWidth + 0.001f)
            {
                if (breakEnd >= 0 && !wide)
                {
                    breaks.Add((lineStart, breakEnd, widthAtEnd));
                    lineStart = breakNext;
                    lineWidth -= widthAtNext;
                }
                else
                {
                    splitWord |= !wide && text[i - 1] != ' ' && !BreaksAnywhere(text[i - 1]);
                    breaks.Add((lineStart, TrimEnd(text, lineStart, i), lineWidth - TrailingSpaceWidth(text, lineStart, i, font, px, scale)));
                    lineStart = i;
                    lineWidth = 0f;
                }
                breakEnd = -1;
            }
            if (cp == ' ')
            {
                breakEnd = i;
                widthAtEnd = lineWidth;
                breakNext = i + length;
                widthAtNext = lineWidth + advance;
            }
            else if (wide)
            {
                breakEnd = breakNext = i + length;
                widthAtEnd = widthAtNext = lineWidth + advance;
            }
            lineWidth += advance;
            i += length;
        }
        breaks.Add((lineStart, text.Length, lineWidth));

        Width = 0f;
        foreach (var b in breaks)
            Width = MathF.Max(Width, b.Width);
        Height = breaks.Count * LineHeight;
    }

    private void Place(in TextSettings s, Rect rect)
    {
        lines.Clear();
        glyphs.Clear();
        float scale = s.Scale > 0f ? s.Scale : 1f;
        float px = FontSize * scale;
        IFontMetrics font = s.Font;
        int column = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + Height) * 0.5f,
            _ => rect.Y + Height,
        };
        // The em box sits in the middle of the unspaced line, as the backends draw it.
        float emDrop = (font.LineHeight(px) / scale - FontSize) * 0.5f;
        VisibleLineCount = 0;
        string text = s.Text ?? "";
        foreach (var (start, end, width) in breaks)
        {
            float lineTop = top - lines.Count * LineHeight;
            bool visible = !s.Truncate || lineTop - LineHeight >= rect.Y - 0.001f;
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            lines.Add(new TextLine(start, end, width, x, lineTop));
            if (!visible)
                continue;
            VisibleLineCount = lines.Count;
            float pen = x;
            int i = start;
            while (i < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out Rune rune, out int length);
                float advance = rune.Value < 32 ? 0f : font.Advance(rune.Value, px) / scale;
                glyphs.Add(new LaidGlyph(rune.Value, i, new Vector2(pen, lineTop - emDrop), advance));
                pen += advance;
                i += length;
            }
        }
    }

    /// <summary>The caret's left edge and line top, in the label's own space, for a text index.</summary>
    public (Vector2 Position, float Height) CaretAt(int index)
    {
        if (lines.Count == 0)
            return (Vector2.Zero, LineHeight);
        int lineIndex = lines.Count - 1;
        for (int l = 0; l < lines.Count; l++)
        {
            if (index <= lines[l].End)
            {
                lineIndex = l;
                break;
            }
        }
        TextLine line = lines[lineIndex];
        float x = line.X;
        foreach (LaidGlyph g in glyphs)
        {
            if (g.CharIndex >= line.Start && g.CharIndex < line.End && g.CharIndex < index)
                x = g.TopLeft.X + g.Advance;
        }
        return (new Vector2(x, line.Top), LineHeight);
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        return end;
    }

    private static float TrailingSpaceWidth(string text, int start, int end, IFontMetrics font, float px, float scale)
    {
        float w = 0f;
        while (end > start && text[end - 1] == ' ')
        {
            w += font.Advance(' ', px) / scale;
            end--;
        }
        return w;
    }

    /// <summary>Scripts written without spaces (Chinese, Japanese kana, full-width forms) may break
    /// between any two characters.</summary>
    public static bool BreaksAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFD;
}
