/*
 * Pins down how ConfigLists.ParseIds turns slash-joined text into whole numbers: what it accepts,
 * in which order the ids come back, and which texts end in a FormatException.
 */
using PilePick.Foundations;

namespace PilePick.Tests.Foundations;

public class ConfigListsTests
{
    [Theory]
    [InlineData("1005", new[] { 1005 })]
    [InlineData("3/1/2", new[] { 3, 1, 2 })]
    [InlineData("2/2/7/2", new[] { 2, 2, 7, 2 })]
    [InlineData("-4/0", new[] { -4, 0 })]
    [InlineData("0012", new[] { 12 })]
    public void IdsComeBackInTheirOrderWithRepeatsKept(string text, int[] expected) =>
        Assert.Equal(expected, ConfigLists.ParseIds(text));

    /// <summary>
    /// One bad piece rejects the whole text: nothing is trimmed and no gap is skipped. 2147483648
    /// fails because it is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("1//2")]
    [InlineData("1/2/")]
    [InlineData("/1")]
    [InlineData("1/a")]
    [InlineData(" 1")]
    [InlineData("1 /2")]
    [InlineData("1,2")]
    [InlineData("1.0")]
    [InlineData("+")]
    [InlineData("2147483648")]
    [InlineData("0x10")]
    public void TextThatIsNotIdsJoinedBySlashesIsRejected(string text) =>
        Assert.Throws<FormatException>(() => ConfigLists.ParseIds(text));
}
