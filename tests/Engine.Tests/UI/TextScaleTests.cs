using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

// The fixed test font: at size 20 a Latin character is 10 wide and a line 24 high.
public class TextScaleTests
{
    [Theory]
    // box width, best fit, canvas text scale, size laid out
    [InlineData(400f, true, 1.5f, 30f)]
    [InlineData(400f, true, 1.25f, 25f)]
    [InlineData(400f, true, 1f, 20f)]
    // "one two" is 70 wide at 20: 90 leaves room for 25, not 30, so best fit stops there
    [InlineData(90f, true, 1.5f, 25f)]
    // too tight even at the label's own size: two lines at 16, as without the setting
    [InlineData(50f, true, 1.5f, 16f)]
    [InlineData(50f, true, 1f, 16f)]
    // a label of fixed size keeps it
    [InlineData(400f, false, 1.5f, 20f)]
    public void BestFitLabelsGrowAsFarAsTheirBoxAllows(float width, bool bestFit, float scale, float size)
    {
        var ui = new UiFixture();
        var label = UiFactory.Create<Text>(ui.Scene, "Label", ui.Root);
        label.rectTransform.sizeDelta = new Vector2(width, 40f);
        label.fontSize = 20f;
        label.resizeTextForBestFit = bestFit;
        label.resizeTextMaxSize = 20f;
        label.resizeTextMinSize = 10f;
        label.text = "one two";
        ui.Canvas.textScale = scale;

        Assert.Equal(size, label.Layout.FontSize);
        if (bestFit)
            Assert.True(label.Layout.Width <= width && label.Layout.Height <= 40f, $"{label.Layout.Width}x{label.Layout.Height} in {width}x40");
    }

    [Fact]
    public void ADrawnLabelFollowsTheCanvas()
    {
        var ui = new UiFixture();
        var label = UiFactory.Create<Text>(ui.Scene, "Label", ui.Root);
        label.rectTransform.sizeDelta = new Vector2(400f, 60f);
        label.fontSize = 20f;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = 20f;
        label.text = "one two";
        ui.Canvas.BuildDrawList();
        Assert.Equal(20f, label.Layout.FontSize);

        ui.Canvas.textScale = 1.5f;
        ui.Canvas.BuildDrawList();

        Assert.Equal(30f, label.Layout.FontSize);
        Assert.Equal(105f, label.preferredWidth);
    }
}
