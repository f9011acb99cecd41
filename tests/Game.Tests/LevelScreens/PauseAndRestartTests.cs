/*
 * Checks what pausing holds still, when pausing is refused, and what a restart from the pause
 * screen costs and repeats. Tests choose boosts or power, start the level, open Pause through the
 * play screen's button and then close it, restart or go home. A restart runs the whole start
 * routine again, boosts included, so the waits after it add the boost times to StartSeconds. The
 * counters of the scripted field run on across restarts, which is why a second build or magnet
 * reads as 2.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

public class PauseAndRestartTests : LevelFixture
{
    /// <summary>
    /// Only the level is set here; starting is left to the tests, since some select boosts first or
    /// step through the start routine themselves.
    /// </summary>
    public PauseAndRestartTests() => UserData.SetRecentLevel(StaticData.unlockLevel_AddLevelTime);

    [Fact]
    public void PauseHoldsTheClockTheFreezeAndTheMultiplierWhileEarnedStarsStillLand()
    {
        StartLevel();
        // Two quick triples earn 1 star at x1 and 2 at x2, still on their way when the pause
        // opens.
        ClearTriple();
        ClearTriple();
        Tap(Play.m_CoolTime_Btn_Obj);
        Tap(Play.m_Pause_Btn_Obj);
        Assert.True(Visible(Pause));
        Assert.Equal(GameState.Pause, Field.gameState);
        (float clock, float freeze, float window, int multiplier) = (Play.levelTime, Play.coolTime, Play.starVarTime, Play.starVar);

        // Far longer than the ten-second freeze, so a timer that ran on during the pause would
        // show.
        Engine.Advance(30f);

        Assert.Equal((clock, freeze, window, multiplier), (Play.levelTime, Play.coolTime, Play.starVarTime, Play.starVar));
        Assert.Equal(3, Stage.star);

        Tap(Pause.m_Close_Btn_Obj);
        Assert.Equal(GameState.Playing, Field.gameState);
        Engine.Advance(1f);
        // Only the window and the freeze are compared, because the clock itself is still held by
        // the freeze.
        Assert.True(Play.starVarTime < window);
        Assert.True(Play.coolTime < freeze);
    }

    [Fact]
    public void ZeroTimeScaleFreezesTheStartRoutineAndTheClock()
    {
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        // Stops partway through the start routine, before the field is built; the 0.5 s further
        // down completes the build.
        Engine.Advance(0.3f);
        Engine.Time.TimeScale = 0f;
        Engine.Advance(5f);
        Assert.Equal(0, Field.Builds);

        Engine.Time.TimeScale = 1f;
        Engine.Advance(0.5f);
        float clock = Play.levelTime;
        Engine.Time.TimeScale = 0f;
        Engine.Advance(5f);
        Assert.Equal(1, Field.Builds);
        Assert.Equal(clock, Play.levelTime);
    }

    [Theory]
    // decided by a full tray (the fail screen lies over the button) or by a win (the end-of-level count runs on the open play screen)
    [InlineData(false)]
    [InlineData(true)]
    public void PauseDoesNotOpenOnceTheLevelIsDecided(bool won)
    {
        StartLevel();
        if (won)
        {
            Field.FieldObjectCount = 0;
            Play.IsGameWin();
        }
        else
        {
            FillTray();
        }
        TapWhereItIs(Play.m_Pause_Btn_Obj);
        Assert.False(Visible(Pause));
        // OnPauseGame in the scripted field sets Pause from any state, so Result shows that it was
        // not called afterwards.
        Assert.Equal(GameState.Result, Field.gameState);
    }

    [Fact]
    public void RestartingFromPauseSpendsAPowerAndReappliesTheBoosts()
    {
        Field.isUse_Magnet = true;
        Field.isUse_AddLevelTime = true;
        // The extra 4.5 s let the boosts come out in turn, the magnet first and the added time
        // after it.
        StartLevel(1f + 1.5f + 2f);
        Assert.Equal(1, Field.Magnets);
        Assert.Equal(StaticData.startMagnetNum - 1, UserData.GetMagnetNum());
        Assert.Equal(StaticData.startAddLevelTimeNum - 1, UserData.GetAddLevelTimeNum());
        // The record's 120 s plus 60 from the boost; at most 0.2 s may be gone although 4.5 s were
        // waited.
        Assert.InRange(Play.levelTime, 120f + 60f - 0.2f, 120f + 60f);
        // Read after the first start, so the drop of one belongs to the restart alone.
        int power = UserData.GetPower();

        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Restart_Btn_Obj);
        Engine.Advance(StartSeconds + 1f + 1.5f + 2f);

        Assert.Equal(power - 1, UserData.GetPower());
        Assert.Equal(2, Field.Builds);
        Assert.Equal(2, Field.Magnets);
        Assert.Equal(StaticData.startMagnetNum - 2, UserData.GetMagnetNum());
        Assert.Equal(StaticData.startAddLevelTimeNum - 2, UserData.GetAddLevelTimeNum());
        Assert.False(Visible(Pause));
        Assert.True(Play.isStart);
    }

    [Fact]
    public void ARestartDuringTheBoostsDropsTheFirstStartsPendingBoosts()
    {
        Field.isUse_Magnet = true;
        Field.isUse_AddLevelTime = true;
        StartLevel(1.2f); // the magnet is out; the extra time is still to come
        Assert.Equal(1, Field.Magnets);

        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Restart_Btn_Obj);
        // The last second goes past the new boosts, giving a leftover from the first start time to
        // show itself.
        Engine.Advance(StartSeconds + 1f + 1.5f + 2f + 1f);

        Assert.Equal(2, Field.Magnets);
        Assert.Equal(StaticData.startMagnetNum - 2, UserData.GetMagnetNum());
        // The first start was cut off before its extra time, so just one is spent, against two
        // magnets.
        Assert.Equal(StaticData.startAddLevelTimeNum - 1, UserData.GetAddLevelTimeNum());
        Assert.InRange(Play.levelTime, 120f + 60f - 1.1f, 120f + 60f);
    }

    [Theory]
    // magnets left, extra times left at the restart
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    public void ARestartSkipsASelectedBoostWithNoStockLeft(int magnets, int extraTimes)
    {
        Field.isUse_Magnet = true;
        Field.isUse_AddLevelTime = true;
        StartLevel(1f + 1.5f + 2f);
        // Stock is changed after the first start has taken its share, so the boosts stay selected
        // and only the supply differs.
        UserData.SetMagnetNum(magnets);
        UserData.SetAddLevelTimeNum(extraTimes);

        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Restart_Btn_Obj);
        Engine.Advance(StartSeconds + 1f + 1.5f + 2f);

        // An empty stock stays at 0 instead of going to -1, while 2 becomes 1.
        Assert.Equal(Math.Max(0, magnets - 1), UserData.GetMagnetNum());
        Assert.Equal(Math.Max(0, extraTimes - 1), UserData.GetAddLevelTimeNum());
        Assert.Equal(1 + (magnets > 0 ? 1 : 0), Field.Magnets);
        float expected = Field.Level.levelTime + (extraTimes > 0 ? 60f : 0f);
        // The 4.7 s margin covers a start with no boosts, where the clock may run through the
        // whole wait: 115.3 to 120 for the first row.
        Assert.InRange(Play.levelTime, expected - 4.7f, expected);
        Assert.True(Play.isStart);
    }

    [Theory]
    // power, infinite power seconds, restarts
    [InlineData(0, 0f, false)]
    [InlineData(0, 600f, true)]
    [InlineData(1, 0f, true)]
    public void RestartWithoutPowerOpensTheRefillOverThePausedLevel(int power, float infinite, bool restarts)
    {
        StartLevel();
        // Set once the level runs, so these are the values the restart finds.
        UserData.SetPower(power);
        UserData.SetInfinitePower(infinite);
        Tap(Play.m_Pause_Btn_Obj);

        Tap(Pause.m_Restart_Btn_Obj);
        Engine.Advance(StartSeconds);

        Assert.Equal(restarts ? 2 : 1, Field.Builds);
        Assert.Equal(!restarts, Visible(AddPower));
        Assert.Equal(restarts ? GameState.Playing : GameState.Pause, Field.gameState);
        // Power drops only for a restart without infinite power: 1 becomes 0, while 0 with 600 s
        // stays 0.
        Assert.Equal(restarts && infinite == 0f ? power - 1 : power, UserData.GetPower());
    }

    [Fact]
    public void HomeFromPauseClosesTheLevel()
    {
        StartLevel();
        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Main_Btn_Obj);
        Assert.False(Visible(Play));
        Assert.True(Visible(Home));
        Assert.Contains("Pause_ReturnMain", Ads.Interstitials);
    }
}
