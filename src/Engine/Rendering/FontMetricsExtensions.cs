/*
 * Measures multi-line text with only the two methods of IFontMetrics: widths are summed rune by
 * rune, heights come from counting '\n'.
 */
namespace Engine.Rendering;

public static class FontMetricsExtensions
{
    /// <summary>Width of the widest line of the text ('\n' breaks lines).</summary>
    public static float MeasureWidth(this IFontMetrics metrics, ReadOnlySpan<char> text, float fontSize)
    {
        float widest = 0f, line = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            line += metrics.Advance(rune.Value, fontSize);
        }
        // The last line has no '\n' to close it, so it is compared here.
        return MathF.Max(widest, line);
    }

    public static float MeasureHeight(this IFontMetrics metrics, ReadOnlySpan<char> text, float fontSize)
    {
        // Starts at one: empty text is one line high, "a\n" two.
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
                lines++;
        }
        return lines * metrics.LineHeight(fontSize);
    }
}
