/*
 * Opens the home page once with a window device and once without, and checks that the quit button
 * requests the end of the run or is not shown at all.
 */
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>The home screen's way out of the game, where there is a window to close.</summary>
public sealed class QuitFlowTests
{
    private sealed class Window : IWindowDevice
    {
        public bool HasWindow => true;
        public bool IsFullscreen => false;
        public (int X, int Y, int Width, int Height) Place => (0, 0, 540, 960);
        public void SetFullscreen(bool fullscreen) { }
    }

    [Fact]
    public void QuitOnTheHomeScreenEndsTheRunTheWayClosingTheWindowDoes()
    {
        // Set in the profile step, before the game starts, so the home screen finds the window
        // when it opens.
        using var game = Reach(Place.HomeMainPage, () => Devices.Window = new Window());
        Assert.False(Application.QuitRequested);

        game.Tap("Quit");

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void WithoutAWindowThereIsNoQuit()
    {
        using var game = Reach(Place.HomeMainPage);

        Assert.False(UIManager.GetUi(UIID.UI_Main)!.GetComponent<UI_Main>()!.m_Quit_Btn_Obj!.ActiveInHierarchy);
    }
}
