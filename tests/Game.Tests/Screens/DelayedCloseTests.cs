/*
 * Pins down when a closed screen disappears: a plain close hides it within the call, an animated
 * one after about half a second of game time. The constructor opens one probe screen, so each test
 * starts with it visible, then issues closes or opens through UIManager and moves time with
 * Engine.Advance.
 */
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class DelayedCloseTests : ScreenFixture
{
    private readonly ProbeScreen screen;

    public DelayedCloseTests()
    {
        screen = AddScreen(UIID.UI_Setting);
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
    }

    [Fact]
    public void AnAnimatedCloseHidesAfterHalfASecondOfGameTime()
    {
        UIManager.CloseUI(screen.GameObject, true);

        Engine.Advance(0.45f);
        Assert.True(Visible(screen));
        Engine.Advance(0.1f);
        Assert.False(Visible(screen));
    }

    [Fact]
    public void APlainCloseHidesAtOnce()
    {
        UIManager.CloseUI(screen.GameObject, false);
        Assert.False(Visible(screen));
    }

    [Fact]
    public void TheWaitIsFrozenWhileGameTimeIs()
    {
        UIManager.CloseUI(screen.GameObject, true);
        Engine.Advance(0.3f);

        Engine.Time.TimeScale = 0f;
        Engine.Advance(5f);
        Assert.True(Visible(screen));

        Engine.Time.TimeScale = 1f;
        // Only running time counts: 0.3 + 0.25 = 0.55 s, with the 5 frozen seconds adding nothing.
        Engine.Advance(0.25f);
        Assert.False(Visible(screen));
    }

    [Fact]
    public void ReopeningDuringTheCloseKeepsTheScreen()
    {
        UIManager.CloseUI(screen.GameObject, true);
        Engine.Advance(0.3f);

        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        // By now 1.3 s have passed since the close, so a wait that survived the reopening would
        // have hidden the screen.
        Engine.Advance(1f);

        Assert.True(Visible(screen));
        Assert.False(screen.IsClosing);
    }

    [Fact]
    public void ASecondAnimatedCloseKeepsTheFirstDeadline()
    {
        UIManager.CloseUI(screen.GameObject, true);
        Engine.Advance(0.3f);
        UIManager.CloseUI(screen.GameObject, true);

        // This is 0.55 s after the first close but only 0.25 s after the second, so a restarted
        // wait would leave the screen visible.
        Engine.Advance(0.25f);
        Assert.False(Visible(screen));
    }

    [Fact]
    public void AHiddenScreenIgnoresAClose()
    {
        UIManager.CloseUI(screen.GameObject, false);
        UIManager.CloseUI(screen.GameObject, true);

        Assert.False(screen.IsClosing);
        Assert.False(Visible(screen));
    }
}
