/*
 * Checks how a Text label breaks, aligns, sizes and draws its characters. MakeLabel builds a label
 * at size 20 in a rectangle of the given size, and LinesOf turns the layout's line ranges back
 * into strings for comparison. Layout results are read from label.Layout, in canvas units, while
 * the drawn runs, their colours and pixel sizes are read from the canvas's draw list.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

// Measured with the fixed test font: at size 20 a Latin character is 10 wide, a CJK one 20, a line 24.
public class TextTests
{
    private static Text MakeLabel(UiFixture ui, string text, float width, float height = 200f)
    {
        var label = UiFactory.Create<Text>(ui.Scene, "Label", ui.Root);
        label.rectTransform.sizeDelta = new Vector2(width, height);
        label.fontSize = 20f;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Each line is a range into the label's text with End exclusive. The space or line break where
    /// a line was split belongs to neither line, so it is absent from the strings.
    /// </summary>
    private static string[] LinesOf(Text label) =>
        label.Layout.Lines.Select(l => label.text[l.Start..l.End]).ToArray();

    [Theory]
    [InlineData("one two three", 200f, new[] { "one two three" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("abcdefgh", 50f, new[] { "abcde", "fgh" })]
    [InlineData("a\nb c", 200f, new[] { "a", "b c" })]
    [InlineData("选择关卡开始", 60f, new[] { "选择关", "卡开始" })]
    [InlineData("Go 开始游戏", 80f, new[] { "Go 开始", "游戏" })]
    [InlineData("", 100f, new[] { "" })]
    public void WrapsAtSpacesOrBetweenCjkCharacters(string text, float width, string[] expected)
    {
        var ui = new UiFixture();
        // "one two" is 7 × 10 = 70 wide, so it still fits at exactly 70 and splits at 60. A word
        // too long for the line breaks inside, five characters to 50. "Go 开始" takes 30 + 40 = 70,
        // and one more CJK character would pass 80. Empty text still has one line.
        Text label = MakeLabel(ui, text, width);

        Assert.Equal(expected, LinesOf(label));
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksSplit()
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, "one two three\nfour", 40f);
        label.wrap = false;

        Assert.Equal(["one two three", "four"], LinesOf(label));
        // 13 characters × 10, the longest line, although the rectangle is only 40 wide: with
        // wrapping off, the width doesn't limit the text.
        Assert.Equal(130f, label.Layout.Width);
        Assert.Equal(130f, label.preferredWidth);
    }

    // Rectangle 100 × 100 centred on the canvas: x from 490 to 590, y from 910 to 1010; two lines are 48 high.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 490f, 1010f)]
    [InlineData(TextAnchor.UpperCenter, 520f, 1010f)]
    [InlineData(TextAnchor.MiddleRight, 550f, 984f)]
    [InlineData(TextAnchor.LowerLeft, 490f, 958f)]
    [InlineData(TextAnchor.LowerRight, 550f, 958f)]
    public void AlignmentPlacesTheLinesInTheRectangle(TextAnchor anchor, float left, float top)
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, "abcd\nab", 100f, 100f);
        label.alignment = anchor;
        ui.Canvas.BuildDrawList();

        TextLine first = label.Layout.Lines[0];
        // The var pattern always matches and only names the translation so that X and Y can be
        // taken from it. It is added below because a line's X and Top are relative to the label's
        // own origin.
        Vector2 world = label.rectTransform.LocalToWorldMatrix.Translation is var t ? new Vector2(t.X, t.Y) : default;
        Assert.Equal(left, world.X + first.X, 3);
        // The first line, "abcd", is 40 wide, so right alignment starts it at 590 - 40 = 550. The
        // two-line block is centred at 960 + 24 = 984 and sits on the bottom at 910 + 48 = 958.
        Assert.Equal(top, world.Y + first.Top, 3);
    }

    [Theory]
    [InlineData("Play", 200f, 50f, 40f)]
    [InlineData("Play", 40f, 50f, 20f)]
    [InlineData("Play now", 50f, 200f, 25f)]
    [InlineData("开始游戏", 50f, 100f, 25f)]
    [InlineData("Play now", 50f, 10f, 10f)]
    public void BestFitPicksTheLargestSizeThatFits(string text, float width, float height, float expected)
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, text, width, height);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10f;
        label.resizeTextMaxSize = 40f;

        Assert.Equal(expected, label.Layout.FontSize);
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangle()
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, "a\nb\nc\nd", 100f, 60f);
        label.truncate = true;
        ui.Canvas.BuildDrawList();

        // A height of 60 holds 60 / 24 = 2.5 lines, and a line that only partly fits is dropped
        // along with its glyphs.
        Assert.Equal(2, label.Layout.VisibleLineCount);
        Assert.Equal(['a', 'b'], label.Layout.Glyphs.Select(g => (char)g.Codepoint));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 9)]
    [InlineData(true, true, 10)]
    public void ShadowAndOutlineDrawUnderTheText(bool shadow, bool outline, int runs)
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, "Hi there", 300f);
        label.shadow = shadow;
        label.outline = outline;
        label.color = new Color(1f, 0.5f, 0f);

        UiDrawList list = ui.Canvas.BuildDrawList();
        var commands = list.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).ToArray();

        // The text itself is one run, the shadow adds one and the outline eight, so both together
        // make 1 + 1 + 8 = 10.
        Assert.Equal(runs, commands.Length);
        // Spaces are laid out but not drawn; the label's own colour comes last, on top.
        Assert.All(commands, c => Assert.Equal(7, c.Count));
        Assert.Equal(label.color, commands[^1].Color);
        Assert.Equal(20f, commands[^1].FontSize);
    }

    [Fact]
    public void CanvasScaleChangesTheDrawnPixelSizeButNotTheLayout()
    {
        var ui = new UiFixture(540f, 960f);
        Text label = MakeLabel(ui, "one two three", 80f);

        UiDrawList list = ui.Canvas.BuildDrawList();
        UiDrawCommand run = list.Commands.ToArray().Single(c => c.Kind == UiDrawKind.Text);

        // The canvas is scaled by 0.5, so size 20 is drawn at 10 pixels, while the line breaks
        // still follow the unscaled width of 80.
        Assert.Equal(10f, run.FontSize);
        Assert.Equal(["one two", "three"], LinesOf(label));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 20f)]
    [InlineData(4, 40f)]
    public void CaretSitsAfterTheCharactersBeforeIt(int index, float x)
    {
        var ui = new UiFixture();
        Text label = MakeLabel(ui, "abcd", 100f);

        (Vector2 position, float height) = label.Layout.CaretAt(index);

        // The caret's x is measured from the rectangle's left edge, 10 for each character before
        // it. Index 4, one past the last character, is valid and gives 40.
        Assert.Equal(label.rectTransform.rect.X + x, position.X, 3);
        Assert.Equal(24f, height);
    }
}
