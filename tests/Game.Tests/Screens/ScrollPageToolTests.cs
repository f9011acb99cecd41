/*
 * Tests paging on a strip of three pages inside a real ScrollRect, with a probe on the parent
 * screen noting each page it is told of. Page changes come from SetCurrentPageIndex, from ToLeft
 * and ToRight, or from a BeginSwipe and EndSwipe pair; the index changes at once, and the view
 * eases to the matching position as frames run.
 */
using System.Numerics;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class ScrollPageToolTests
{
    private readonly HeadlessEngine engine = new();
    private readonly PageIndicatorProbe home;
    private readonly ScrollRect view;
    private readonly ScrollPageTool tool;

    public ScrollPageToolTests()
    {
        GameObject screen = Ui.Element(engine.Scene, "Home", null);
        screen.Rect().sizeDelta = new Vector2(1080f, 1920f);
        home = screen.AddComponent<PageIndicatorProbe>();
        // Kept inactive until the tool has its parent and grid, so that it wakes with both
        // references set.
        GameObject scroller = Ui.Element(engine.Scene, "Pages", screen.Transform, active: false);
        scroller.Rect().StretchToParent();
        GameObject content = Ui.Element(engine.Scene, "Grid", scroller.Transform);
        // Three pages of 1080 make 3240. The view can then travel 2160, and one page is half of
        // that.
        content.Rect().sizeDelta = new Vector2(3240f, 1920f);
        for (int i = 0; i < 3; i++)
            Ui.Element(engine.Scene, "Page" + i, content.Transform);
        view = scroller.AddComponent<ScrollRect>();
        view.content = content.Rect();
        view.vertical = false;
        view.inertia = false;
        tool = scroller.AddComponent<ScrollPageTool>();
        tool.m_Parent_Obj = screen;
        tool.uUIGrid = content.Transform;
        scroller.SetActive(true);
        engine.Frame();
    }

    [Fact]
    public void StartsOnTheMiddleOfThreePagesAndEasesThere()
    {
        Assert.Equal(3, tool.GetTotalPages());
        Assert.Equal(1, tool.GetCurrentPageIndex());
        // Even the starting page is reported, once, so lists of pages in the other tests begin
        // with 1.
        Assert.Equal([1], home.Pages);

        engine.Advance(1f);
        Assert.Equal(0.5f, view.horizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    public void PagesSitAtEvenSteps(int page, float position)
    {
        tool.SetCurrentPageIndex(page);
        // The target is page / (pages - 1), so page 1 of three gives 1 / 2 = 0.5. It is set at
        // once, before the view has moved.
        Assert.Equal(position, tool.TargetPosition);
        engine.Advance(1.5f);
        Assert.Equal(position, view.horizontalNormalizedPosition, 3);
        Assert.Equal(page, home.Pages[^1]);
    }

    /// <summary>
    /// The minimum lies between the rows: 50 pixels turn nothing, 60 do. Swiping right from page 1
    /// leads to 0 unless shopOff blocks it, and swiping left leads to 2 unless rankOff does.
    /// </summary>
    [Theory]
    // shop off, rank off, swipe in pixels (+ to the right), page after
    [InlineData(false, false, 40f, 1)]
    [InlineData(false, false, -40f, 1)]
    [InlineData(false, false, 50f, 1)]
    [InlineData(false, false, 60f, 0)]
    [InlineData(true, false, 60f, 1)]
    [InlineData(false, false, -60f, 2)]
    [InlineData(false, true, -60f, 1)]
    public void ASwipeLongerThanTheMinimumTurnsOnePage(bool shopOff, bool rankOff, float swipe, int expected)
    {
        tool.shopOff = shopOff;
        tool.rankOff = rankOff;

        tool.BeginSwipe(500f);
        tool.EndSwipe(500f + swipe);

        Assert.Equal(expected, tool.GetCurrentPageIndex());
    }

    [Fact]
    public void TheEndPagesStopFurtherTurns()
    {
        tool.shopOff = tool.rankOff = false;
        tool.ToLeft();
        tool.ToLeft();
        Assert.Equal(0, tool.GetCurrentPageIndex());
        tool.SetCurrentPageIndex(2);
        tool.ToRight();
        Assert.Equal(2, tool.GetCurrentPageIndex());
        // The second ToLeft and the ToRight on the last page add no entry: a turn that is stopped
        // is not reported.
        Assert.Equal([1, 0, 2], home.Pages);
    }

    [Fact]
    public void TheViewDoesNotEaseWhileDragged()
    {
        tool.shopOff = false;
        tool.BeginSwipe(0f);
        // Moves the view by hand, as a drag would. It must stay at 0.2 until EndSwipe, although
        // the target is still 0.5.
        view.horizontalNormalizedPosition = 0.2f;
        engine.Advance(0.5f);
        Assert.Equal(0.2f, view.horizontalNormalizedPosition, 3);

        // Ten pixels are too few to turn the page, so the view eases back to page 1 at 0.5.
        tool.EndSwipe(10f);
        engine.Advance(1.5f);
        Assert.Equal(0.5f, view.horizontalNormalizedPosition, 3);
    }
}
