/*
 * Checks how the screen manager opens, stacks and closes screens and keeps track of the current
 * one. Probe screens are registered in the manager's table and record the calls they get, so a
 * test can tell a screen that was filled again from one that merely stayed visible. Opening looks
 * a screen up by its identifier, and closing sets the current screen from the origin given at
 * opening. Screens must be added before they are opened, since an empty slot opens nothing.
 */
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class UIManagerTests : ScreenFixture
{
    [Theory]
    [InlineData(UIID.UI_Main, UIID.UI_None, UIID.UI_Main)]
    [InlineData(UIID.UI_Prompt, UIID.UI_Main, UIID.UI_Prompt)]
    [InlineData(UIID.UI_Rank, UIID.UI_None, UIID.UI_Rank)]
    // The loading screen never becomes the current screen.
    [InlineData(UIID.UI_Loading, UIID.UI_None, UIID.UI_Setting)]
    public void OpenUIShowsTheScreenOfThatSlot(UIID id, UIID from, UIID current)
    {
        AddScreen(UIID.UI_Setting);
        ProbeScreen target = AddScreen(id);
        // Makes another screen current first, so the loading case can show that the current screen
        // is left alone.
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);

        GameObject? shown = UIManager.OpenUI(id, from);

        Assert.Same(target.GameObject, shown);
        Assert.True(Visible(target));
        Assert.Equal(["open"], target.Calls);
        Assert.Equal(id, target.GetUiId());
        Assert.Equal(from, target.GetFromUiId());
        Assert.Equal(current, Manager.curUIID);
    }

    /// <summary>
    /// The slots run from 0 to 18, so -1 and 19 lie just outside the table on either side.
    /// </summary>
    [Theory]
    [InlineData(UIID.UI_None)]
    [InlineData((UIID)(-1))]
    [InlineData((UIID)19)]
    [InlineData(UIID.UI_Win)] // a slot this build has not filled
    public void OpenUIOfNoScreenReturnsNullAndChangesNothing(UIID id)
    {
        ProbeScreen home = AddScreen(UIID.UI_Main);
        UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None); // empty too: nothing happens
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);

        Assert.Null(UIManager.OpenUI(id, UIID.UI_None));

        Assert.Equal(UIID.UI_Main, Manager.curUIID);
        Assert.True(Visible(home));
        Assert.Equal(["open"], home.Calls);
    }

    [Fact]
    public void TheTableHasASlotForEveryIdentifierAndTheNoScreenMark()
    {
        Assert.Equal(19, Manager.Uis.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.Register(UIID.UI_None, Engine.Scene.CreateObject("x")));
    }

    [Fact]
    public void ScreensAreOverlaysThatNeverHideEachOther()
    {
        ProbeScreen home = AddScreen(UIID.UI_Main);
        ProbeScreen prompt = AddScreen(UIID.UI_Prompt);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);

        UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None);
        Assert.True(Visible(home));
        // Later siblings are drawn over earlier ones, so a higher index means on top.
        Assert.True(prompt.Transform.GetSiblingIndex() > home.Transform.GetSiblingIndex());

        UIManager.CloseUI(prompt.GameObject, false);
        Assert.False(Visible(prompt));
        Assert.True(Visible(home));
        // Home becomes current again without a second open call, as it was never hidden.
        Assert.Equal(["open"], home.Calls);
        Assert.Equal(UIID.UI_Main, Manager.curUIID);
    }

    [Fact]
    public void ReopeningAVisibleScreenBringsItToTheTopAndFillsItAgain()
    {
        ProbeScreen home = AddScreen(UIID.UI_Main);
        ProbeScreen prompt = AddScreen(UIID.UI_Prompt);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None);

        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);

        // Opening fills the screen again although it was visible all along; only the stacking
        // order changes besides.
        Assert.Equal(["open", "open"], home.Calls);
        Assert.True(home.Transform.GetSiblingIndex() > prompt.Transform.GetSiblingIndex());
        Assert.True(Visible(prompt));
    }

    /// <summary>
    /// An origin of UI_None falls back to the main screen. Only the pause screen is added here, so
    /// the origin becomes current without being opened.
    /// </summary>
    [Theory]
    [InlineData(UIID.UI_None, UIID.UI_Main)]
    [InlineData(UIID.UI_Play, UIID.UI_Play)]
    public void ClosingPointsTheCurrentScreenAtTheOrigin(UIID from, UIID expected)
    {
        ProbeScreen pause = AddScreen(UIID.UI_Pause);
        UIManager.OpenUI(UIID.UI_Pause, from);

        UIManager.CloseUIByID(UIID.UI_Pause);

        Assert.Equal(expected, Manager.curUIID);
        Assert.False(Visible(pause));
    }

    [Fact]
    public void ClosingAnObjectThatIsNoScreenOnlyLogsItsName()
    {
        GameObject plain = Engine.Scene.CreateObject("Banner", Screens.Transform);
        UIManager.CloseUI(plain, true);

        // An object that belongs to no slot stays visible, even though closing was asked for.
        Assert.True(plain.ActiveSelf);
        Assert.Contains("关闭的界面的名称:Banner", LogLines);
    }

    [Fact]
    public void CloseAllHidesTheVisibleScreensAtOnce()
    {
        ProbeScreen home = AddScreen(UIID.UI_Main);
        ProbeScreen shop = AddScreen(UIID.UI_AddPower);
        ProbeScreen hidden = AddScreen(UIID.UI_Rank);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        UIManager.OpenUI(UIID.UI_AddPower, UIID.UI_None);

        UIManager.CloseAllUI();

        Assert.False(Visible(home));
        Assert.False(Visible(shop));
        Assert.False(Visible(hidden));
        // Closing everything skips the closing animation that a probe would have recorded.
        Assert.DoesNotContain("close-anim", home.Calls.Concat(shop.Calls));
    }
}
