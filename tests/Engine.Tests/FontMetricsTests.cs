/*
 * Checks text measurement against a fixed advance of 0.5 and a line height of 1.25, both
 * multiplied by the font size.
 */
using Engine;

namespace Engine.Tests;

public class FontMetricsTests
{
    private static readonly FixedFontMetrics Metrics = new(0.5f, 1.25f);

    [Theory]
    [InlineData("abcd", 20f, 40f, 25f)]
    [InlineData("ab\nabcdef", 10f, 30f, 25f)]
    [InlineData("中文", 10f, 20f, 12.5f)]
    [InlineData("", 10f, 0f, 12.5f)]
    public void MeasuresWidestLineAndLineCount(string text, float size, float width, float height)
    {
        Assert.Equal(width, Metrics.MeasureWidth(text, size), 3);
        Assert.Equal(height, Metrics.MeasureHeight(text, size), 3);
    }

    [Fact]
    public void CharactersOutsideTheBasicPlaneCountOnce()
    {
        // One emoji is a surrogate pair: one advance, not two.
        Assert.Equal(Metrics.Advance(0x1F600, 10f), Metrics.MeasureWidth("\U0001F600", 10f), 3);
    }
}
