/*
 * Checks the world rectangles that RectTransform works out from anchors, pivot, position and size,
 * and the scale that a canvas applies to its reference layout. Most tests build a fresh UiFixture,
 * put a 400 × 200 parent or a single box on its canvas, and compare GetWorldBounds with
 * hand-computed numbers through AssertRect. ComputeScale is tested directly, without a fixture.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class LayoutTests
{
    // Parent: 400 × 200 centred on the canvas (1080 × 1920), so its lower-left is at (340, 860).
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 350f, 880f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 30f, 40f, 700f, 1010f, 30f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 350f, 880f, 380f, 160f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 30f, 340f, 960f, 400f, 30f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0.5f, 5f, 0f, 0f, 0f, 445f, 860f, 200f, 200f)]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        RectTransform parent = ui.Element("Parent", Vector2.Zero, new Vector2(400f, 200f));
        var child = (RectTransform)UiFactory.CreateElement(ui.Scene, "Child", parent).Transform;
        // Width is the anchor span times the parent's width plus sizeDelta: anchors 0.25 to 0.75
        // of 400 give 200. With pivot x 0 and position 5, the left edge is 340 + 100 + 5 = 445.
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.anchoredPosition = new Vector2(posX, posY);
        child.sizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), child.GetWorldBounds());
    }

    [Fact]
    public void StretchedChildFollowsItsParentsSize()
    {
        var ui = new UiFixture();
        RectTransform parent = ui.Element("Parent", Vector2.Zero, new Vector2(400f, 200f));
        var child = (RectTransform)UiFactory.CreateElement(ui.Scene, "Child", parent).Transform;
        child.StretchToParent();
        child.offsetMin = new Vector2(10f, 10f);
        child.offsetMax = new Vector2(-10f, -10f);

        // Resized after the offsets are set, so the insets must survive. The parent now starts at
        // (240, 810), and 10 off each side gives (250, 820) and 580 × 280.
        parent.sizeDelta = new Vector2(600f, 300f);

        AssertRect(new Rect(250f, 820f, 580f, 280f), child.GetWorldBounds());
    }

    [Theory]
    [InlineData(1080f, 1920f, 1f, 1f)]
    [InlineData(540f, 960f, 1f, 0.5f)]
    [InlineData(1920f, 1080f, 1f, 0.5625f)]
    [InlineData(1920f, 1080f, 0f, 1.7777778f)]
    [InlineData(2160f, 1920f, 0.5f, 1.4142135f)]
    public void CanvasScalesTheReferenceLayoutToTheView(float viewW, float viewH, float match, float expected)
    {
        // Match 0 takes the width ratio and 1 the height ratio; 0.5 gives their geometric mean,
        // here √(2 × 1) ≈ 1.4142.
        Assert.Equal(expected, Canvas.ComputeScale(new Vector2(viewW, viewH), new Vector2(1080f, 1920f), match), 4);
    }

    [Fact]
    public void HalfSizeViewHalvesEveryElementOnScreen()
    {
        var ui = new UiFixture(540f, 960f);
        RectTransform box = ui.Element("Box", new Vector2(100f, 0f), new Vector2(200f, 100f));

        // At scale 0.5 the centre lies at 270 + 100 × 0.5 = 320, and half the width of 100 to its
        // left is 270.
        AssertRect(new Rect(270f, 455f, 100f, 50f), box.GetWorldBounds());
        Assert.Equal(new Vector2(1080f, 1920f), ui.Canvas.size);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
