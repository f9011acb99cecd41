/*
 * Pins down which strings Color.TryParseHtml accepts, and the colour it leaves behind when it
 * refuses one.
 */
using Engine;

namespace Engine.Tests;

public class ColorTests
{
    /// <summary>
    /// Short forms double each digit, so #f80 equals #FF8800 and a fourth digit 8 becomes 0x88.
    /// Without alpha digits alpha is 1; names ignore case.
    /// </summary>
    [Theory]
    [InlineData("#FF8800", 1f, 0x88 / 255f, 0f, 1f)]
    [InlineData("#f80", 1f, 0x88 / 255f, 0f, 1f)]
    [InlineData("#FF880080", 1f, 0x88 / 255f, 0f, 0x80 / 255f)]
    [InlineData("#F808", 1f, 0x88 / 255f, 0f, 0x88 / 255f)]
    [InlineData("#000000", 0f, 0f, 0f, 1f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("Teal", 0f, 128 / 255f, 128 / 255f, 1f)]
    public void HtmlColoursParse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out Color color));

        Assert.Equal(r, color.r, 5);
        Assert.Equal(g, color.g, 5);
        Assert.Equal(b, color.b, 5);
        Assert.Equal(a, color.a, 5);
    }

    /// <summary>
    /// Digit counts of 0, 5 and 7 fail, as do hex digits without # and names with it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#+F0000")]
    [InlineData("FF0000")]
    [InlineData("#red")]
    [InlineData("reddish")]
    public void AnythingElseFailsAndGivesClear(string? text)
    {
        Assert.False(Color.TryParseHtml(text, out Color color));
        Assert.Equal(Color.Clear, color);
    }
}
