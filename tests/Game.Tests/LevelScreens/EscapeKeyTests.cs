/*
 * Checks what the back key and the pad's B and Start buttons do on the screen that is on top. The
 * constructor starts a level, so each test begins in play, opens a screen if it needs one, presses
 * the key and then reads which screens are visible and what state the field is in. A closing
 * screen stays visible for a moment, so tests that expect one gone first advance 0.6 seconds.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

public class EscapeKeyTests : LevelFixture
{
    public EscapeKeyTests() => StartLevel();

    [Fact]
    public void DuringPlayTheKeyOpensThePause()
    {
        Back();

        Assert.True(Visible(Pause));
        Assert.Equal(GameState.Pause, Field.gameState);
    }

    [Fact]
    public void OnThePauseItResumes()
    {
        Back();
        Back();
        Engine.Advance(0.6f);
        Assert.False(Visible(Pause));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Theory]
    [InlineData(PadButton.B)]
    [InlineData(PadButton.Start)]
    public void ThePadsBackAndStartPauseAndResume(PadButton button)
    {
        Finger.Pad(button);
        // Read before the second press, which changes both the screen and the state.
        bool paused = Visible(Pause) && Field.gameState == GameState.Pause;
        Finger.Pad(button);
        Engine.Advance(0.6f);

        Assert.True(paused);
        Assert.False(Visible(Pause));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Fact]
    public void StartIsNoBackKeyOffThePlayAndPauseScreens()
    {
        // The prompt leaves the field playing, so a Start press wrongly taken as back would show
        // only in the prompt closing.
        ScreenCalls.ShowPrompt(0);

        Finger.Pad(PadButton.Start);
        Engine.Advance(0.6f);

        Assert.True(Visible(Prompt));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Fact]
    public void OnTheRevivalOfferItDeclinesAndOnTheFailScreenItGoesHome()
    {
        // With levelTime at 1, the next frame brings up the revival offer.
        Play.levelTime = 1f;
        Engine.Frame();
        Back();
        Assert.True(Visible(Fail));

        Back();
        Assert.False(Visible(Play));
        Assert.True(Visible(Home));
    }

    [Fact]
    public void OnAPurchaseItClosesAndPlayGoesOn()
    {
        // With no hints left, the hint button opens the purchase screen instead of giving a hint.
        UserData.SetHintNum(0);
        Tap(Play.m_Hint_Btn_Obj);
        Back();
        Assert.Equal(GameState.Playing, Field.gameState);
        Assert.True(BuyProp.IsClosing);
    }

    [Fact]
    public void OnAPromptFromAnotherAreaItClosesThatScreen()
    {
        ScreenCalls.ShowPrompt(0);
        Back();
        Engine.Advance(0.6f);
        Assert.False(Visible(Prompt));
        Assert.True(Visible(Play));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Theory]
    // kind the start screen was opened with, closes on the key
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheStartScreenClosesOnlyWhereItHasACloseButton(int kind, bool closes)
    {
        // Play is closed first, so the start screen is opened from home and not over a running
        // level.
        UIManager.CloseUIByID(UIID.UI_Play);
        ScreenCalls.OpenWithKind(UIID.UI_StartGame, kind);
        Back();
        Engine.Advance(0.6f);
        Assert.Equal(!closes, Visible(StartScreen));
    }

    [Fact]
    public void TheHomeScreenStays()
    {
        // The fixture's home probe has ClosesOnBack off, and the key must respect that.
        UIManager.CloseUIByID(UIID.UI_Play);
        Back();
        Engine.Advance(0.6f);
        Assert.True(Visible(Home));
    }
}
