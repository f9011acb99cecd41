/*
 * Checks which element RaycastAll reports under a screen point when boxes overlap, when an element
 * or its CanvasGroup lets the pointer through, when a RectMask2D clips, and when two canvases
 * compete. Each test builds its own scene, casts at a point given as an offset from the canvas
 * centre, and compares the name of the hit element with the expected one.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>Back (400 wide) with Front (200 wide) over its centre, and a Child of Back.</summary>
    private static (UiFixture Ui, Image Back, Image Front) TwoBoxes()
    {
        var ui = new UiFixture();
        // Creation order matters: Front is added after Back under the same parent, which makes it
        // the later sibling and so the one on top.
        Image back = ui.Box("Back", Vector2.Zero, new Vector2(400f, 400f));
        Image front = ui.Box("Front", Vector2.Zero, new Vector2(200f, 200f));
        return (ui, back, front);
    }

    [Theory]
    [InlineData(0f, 0f, "Front")]
    [InlineData(150f, 0f, "Back")]
    [InlineData(300f, 0f, null)]
    public void LaterSiblingsAreHitFirst(float x, float y, string? expected)
    {
        var (ui, _, _) = TwoBoxes();
        // A miss returns null, which the ?. turns into a null name. At x = 300 the point is beyond
        // Back's half width of 200, so nothing is hit.
        Assert.Equal(expected, ui.Events.RaycastAll(ui.At(x, y), out _)?.Name);
    }

    public enum Blocker { None, RaycastTargetOff, Inactive, Disabled, GroupPassesThrough }

    [Theory]
    [InlineData(Blocker.None, "Front")]
    [InlineData(Blocker.RaycastTargetOff, "Back")]
    [InlineData(Blocker.Inactive, "Back")]
    [InlineData(Blocker.Disabled, "Back")]
    [InlineData(Blocker.GroupPassesThrough, "Back")]
    public void FrontElementCanLetThePointerThrough(Blocker blocker, string expected)
    {
        var (ui, _, front) = TwoBoxes();
        // Blocker.None matches no case and leaves Front as built, which proves that Front is hit
        // before any of the changes.
        switch (blocker)
        {
            case Blocker.RaycastTargetOff: front.raycastTarget = false; break;
            case Blocker.Inactive: front.GameObject.SetActive(false); break;
            case Blocker.Disabled: front.Enabled = false; break;
            case Blocker.GroupPassesThrough: front.GameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }
        Assert.Equal(expected, ui.Events.RaycastAll(ui.At(0f, 0f), out _)?.Name);
    }

    [Theory]
    [InlineData(false, "Inner")]
    [InlineData(true, "Panel")]
    public void GroupThatLetsThroughCanHoldAGroupThatBlocksAgain(bool innerFollowsParent, string expected)
    {
        var ui = new UiFixture();
        ui.Box("Panel", Vector2.Zero, new Vector2(400f, 400f));
        var holder = ui.Element("Holder", Vector2.Zero, new Vector2(300f, 300f));
        holder.GameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Image inner = ui.Box("Inner", Vector2.Zero, new Vector2(100f, 100f), holder);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        // Holder's group lets the pointer through for everything below it unless a nested group
        // ignores its parents. Inner is then hit again; otherwise the ray goes on to Panel.
        innerGroup.ignoreParentGroups = !innerFollowsParent;

        Assert.Equal(expected, ui.Events.RaycastAll(ui.At(0f, 0f), out _)?.Name);
    }

    [Theory]
    [InlineData(0f, "Content")]
    [InlineData(150f, "Back")]
    public void MaskHidesChildrenOutsideItFromThePointer(float x, string expected)
    {
        var ui = new UiFixture();
        ui.Box("Back", Vector2.Zero, new Vector2(600f, 600f));
        var viewport = ui.Element("Viewport", Vector2.Zero, new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask2D>();
        // Content is 400 wide but only its middle 200 shows through the viewport.
        ui.Box("Content", Vector2.Zero, new Vector2(400f, 400f), viewport);

        // At x = 150 the point is inside Content (half width 200) but outside the viewport (half
        // width 100), so the hit falls to Back, which reaches 300.
        Assert.Equal(expected, ui.Events.RaycastAll(ui.At(x, 0f), out _)?.Name);
    }

    [Theory]
    [InlineData(0, 1, "Upper")]
    [InlineData(2, 1, "Lower")]
    public void HigherSortingOrderCanvasIsAskedFirst(int lowerOrder, int upperOrder, string expected)
    {
        var ui = new UiFixture();
        // The fixture's own canvas is switched off so that only the two canvases made below
        // compete.
        ui.Canvas.GameObject.SetActive(false);
        MakeCanvas(ui, "Lower", lowerOrder);
        // Upper is created last in both cases, so the case with orders 2 and 1, where Lower wins,
        // shows that the sorting order decides and not the creation order.
        MakeCanvas(ui, "Upper", upperOrder);

        Assert.Equal(expected, ui.Events.RaycastAll(ui.At(0f, 0f), out Canvas? hitCanvas)?.Name);
        Assert.Equal(expected, hitCanvas?.Name);
    }

    private static Canvas MakeCanvas(UiFixture ui, string name, int order)
    {
        GameObject go = UiFactory.CreateElement(ui.Scene, name, null);
        // Kept inactive while it is set up, so the canvas first becomes active with its sorting
        // order and view size already in place.
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        canvas.viewSizeOverride = new Vector2(1080f, 1920f);
        go.SetActive(true);
        // The child carries the canvas's name, so one expected string checks both the hit element
        // and the canvas that was hit.
        var child = (RectTransform)UiFactory.CreateElement(ui.Scene, name, go.Transform).Transform;
        child.StretchToParent();
        child.GameObject.AddComponent<Image>();
        return canvas;
    }
}
