/*
 * Plays out the two ways to lose a level, the clock running down and the tray filling up, and
 * checks what the Relive and Fail screens then offer and charge. The constructor starts a level
 * before each test; RunOutOfTime or FillTray then brings the field to Result, and a button tap
 * leads on. A revival pays at the tap but returns the field to Playing only after a delay, so
 * tests advance 0.55 s before checking for it.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

public class LostLevelTests : LevelFixture
{
    public LostLevelTests()
    {
        // Covers a revival at 100 gold, seen as 250 falling to 150; the short-of-gold test
        // replaces it with 99, one below the price.
        UserData.SetGold(250);
        StartLevel();
    }

    /// <summary>
    /// Needs a started level. One second is already too little to play on, so a single frame opens
    /// the offer, and the assertion stops a test here if it did not.
    /// </summary>
    private void RunOutOfTime()
    {
        Play.levelTime = 1f;
        Engine.Frame();
        Assert.True(Visible(Relive));
    }

    [Fact]
    public void AGoldRevivalAfterTheTimeRanOutSetsTheClockToSixtySeconds()
    {
        // A tray that is not empty shows that this revival leaves the tray alone, unlike the one
        // on the fail screen.
        Field.TrayCount = 3;
        RunOutOfTime();

        Tap(Relive.m_Relive_Btn_Obj);
        Assert.Equal(150, UserData.GetGold());
        Assert.Equal(GameState.Result, Field.gameState);

        Engine.Advance(0.55f);
        Assert.Equal(GameState.Playing, Field.gameState);
        // The clock is set, not extended: adding 60 to the second that was left would give nearly
        // 61 and miss this range.
        Assert.InRange(Play.levelTime, 59.9f, 60f);
        Assert.Equal(3, Field.TrayCount);
        Assert.False(Visible(Relive));
        Assert.False(Visible(Fail));
    }

    [Fact]
    public void AFreeRevivalNeedsAWatchedAdAndUsesOneOfTheDay()
    {
        RunOutOfTime();

        Tap(Relive.m_FreeRelive_Btn_Obj);
        // While AdReady is false the request goes on to NoAds, so a prompt is recorded and no free
        // revival is used up.
        Assert.Equal([NoAds.NoAdPrompt], Prompt.Kinds);
        Assert.Equal(StaticData.freeReliveNum, UserData.GetFreeRelive());
        Assert.True(Visible(Relive));

        Ads.AdReady = true;
        Tap(Relive.m_FreeRelive_Btn_Obj);
        Assert.Equal(StaticData.freeReliveNum - 1, UserData.GetFreeRelive());
        Assert.Equal(250, UserData.GetGold());
        Engine.Advance(0.55f);
        Assert.Equal(GameState.Playing, Field.gameState);
        Assert.InRange(Play.levelTime, 59.9f, 60f);
    }

    [Fact]
    public void RevivalWithoutEnoughGoldShowsThePromptAndChangesNothing()
    {
        UserData.SetGold(99);
        RunOutOfTime();

        Tap(Relive.m_Relive_Btn_Obj);
        // Longer than the 0.55 s a revival takes, so one that started by mistake would show.
        Engine.Advance(1f);

        Assert.Equal([ScreenCalls.GoldShortPrompt], Prompt.Kinds);
        Assert.Equal(99, UserData.GetGold());
        Assert.True(Visible(Relive));
        Assert.Equal(GameState.Result, Field.gameState);
    }

    [Fact]
    public void RefusingTheRevivalLeadsToTheFailScreenWhichRevivesByEmptyingTheTray()
    {
        Stage.star = 30;
        Field.TrayCount = 4;
        RunOutOfTime();
        // The fail screen adds 60 s to what was left, so about 1 s here becomes about 61.
        float left = Play.levelTime;

        Tap(Relive.m_Close_Btn_Obj);
        Assert.True(Visible(Fail));
        Engine.Advance(1f);
        Assert.False(Visible(Relive));
        Assert.Equal(GameState.Result, Field.gameState);

        Tap(Fail.m_ReliveCoin_Btn_Obj);
        Assert.Equal(150, UserData.GetGold());
        Assert.Equal(0, Field.TrayCount);
        Assert.Equal(0, Stage.star);
        Engine.Advance(0.55f);
        Assert.InRange(Play.levelTime, left + 59.9f, left + 60f);
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Fact]
    public void AFullTrayOpensTheFailScreenAndItsRevivalEmptiesTheTrayAndAddsTime()
    {
        Stage.star = 30;
        // Read before the tray fills, so the range below is wider to allow for the time that
        // takes.
        float left = Play.levelTime;
        FillTray();
        Assert.True(Visible(Fail));
        Assert.Equal(GameState.Result, Field.gameState);

        Ads.AdReady = true;
        Tap(Fail.m_ReliveRV_Btn_Obj);
        // One OnReturn call for each object of the full tray of seven.
        Assert.Equal(7, Field.Returns);
        Assert.Equal(0, Field.TrayCount);
        Assert.Equal(StaticData.freeReliveNum - 1, UserData.GetFreeRelive());
        Assert.Equal(250, UserData.GetGold());

        Engine.Advance(0.55f);
        Assert.Equal(GameState.Playing, Field.gameState);
        Assert.InRange(Play.levelTime, left + 59.4f, left + 60f);

        // Revived from the fail screen the level counts stars from zero: 4 more, then 3 for 20 s left.
        Stage.star += 4;
        Play.levelTime = 20f;
        // An empty field lets IsGameWin decide the level; had the 30 stars survived the revival,
        // the sum would be 37.
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
        Engine.Advance(2.5f);
        Assert.Equal(7, Stage.star);
    }

    [Fact]
    public void TheFailScreenRestartsThroughTheStartScreenWhichSpendsThePower()
    {
        UserData.SetPower(2);
        FillTray();
        Assert.True(Shown(Fail.m_Restart_Btn_Obj));

        Tap(Fail.m_Restart_Btn_Obj);
        Assert.True(Visible(StartScreen));
        Assert.False(Shown(StartScreen.m_Close_Btn_Obj));
        // Opening the start screen costs nothing; the power goes when its start button is tapped.
        Assert.Equal(2, UserData.GetPower());

        Tap(StartScreen.m_StartGame_Btn_Obj);
        Assert.Equal(1, UserData.GetPower());
        Engine.Advance(StartSeconds);
        Assert.Equal(2, Field.Builds);
        Assert.Equal(GameState.Playing, Field.gameState);
        Assert.True(Play.isStart);
        Assert.False(Visible(Fail));
    }

    [Theory]
    // power, infinite power seconds, restart offered
    [InlineData(1, 0f, true)]
    [InlineData(0, 0f, false)]
    [InlineData(0, 600f, true)]
    public void TheFailScreenOffersARestartOnlyWithPower(int power, float infinite, bool offered)
    {
        // Infinite power stands in for stock: 0 power with 600 s still offers the restart.
        UserData.SetPower(power);
        UserData.SetInfinitePower(infinite);
        FillTray();
        Assert.Equal(offered, Shown(Fail.m_Restart_Btn_Obj));
    }

    [Fact]
    public void HomeFromTheFailScreenClosesTheLevel()
    {
        FillTray();
        Tap(Fail.m_Main_Btn_Obj);
        Assert.False(Visible(Play));
        Assert.True(Visible(Home));
        Assert.Contains("Fail_ReturnMain", Ads.Interstitials);
    }

    [Fact]
    public void WithNoFreeRevivalsLeftNeitherScreenOffersTheAdRevival()
    {
        UserData.SetFreeRelive(0);
        RunOutOfTime();
        Assert.False(Shown(Relive.m_FreeRelive_Btn_Obj));
        // Refusing the first offer opens the fail screen, so one run checks both buttons.
        Tap(Relive.m_Close_Btn_Obj);
        Assert.False(Shown(Fail.m_ReliveRV_Btn_Obj));
    }
}
