/*
 * Checks which analytics reports and ad calls the in-level screens make, and in what order. The
 * constructor sets the profile and forwards reports into the scripted ads' call list, so a single
 * list holds both. A typical test brings the game to the point before an action, clears the list,
 * performs the action and compares the list with the exact strings expected. The win tests keep
 * the whole list and search it, because winning runs through a full level.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

/// <summary>The analytics reports and ad calls the in-level screens make, in the order they make
/// them: both go to one log, reports as "report event parameter value".</summary>
public class LevelReportTests : LevelFixture
{
    private const int Level = 12;

    public LevelReportTests()
    {
        UserData.SetRecentLevel(Level);
        // Past the first login day, which would add a FirstDayLevel report to some wins.
        UserData.SetLoginDays(3);
        UserData.SetIsRate(1);
        UserData.SetGold(1000);
        var statistic = new StatisticData();
        statistic.Reported += (e, p, v) => Ads.Calls.Add($"report {e} {p} {v}");
    }

    /// <summary>
    /// Each step has a part in Prepare, which sets the scene, and one in Run, which does the thing
    /// measured. A new step needs a case in Run and a row in Steps, and a branch in Prepare unless
    /// starting a level is enough.
    /// </summary>
    public enum Step { Start, PauseResume, PauseEscape, PauseHome, PauseRestart, Fail, FailHome, FailRestart, StartFromHome, StartClose, WinHome }

    /// <summary>
    /// Brings the game to the moment before the step. The calls made on the way are cleared by the
    /// test, so only the state left behind matters.
    /// </summary>
    private void Prepare(Step step)
    {
        // These two begin on the home screen, where the fixture leaves the game.
        if (step is Step.Start or Step.StartFromHome)
            return;
        if (step is Step.WinHome)
        {
            // The level chests of levels 5 and 10 are taken, so the summary offers the way home.
            UserData.SetIsDrawLevelChest(0, 1);
            UserData.SetIsDrawLevelChest(1, 1);
            WinLevel();
            // The way home appears only after the claim, so the claim is tapped first and the
            // summary awaited.
            TapOnceShown(Win.m_Claim_Btn_Obj);
            Assert.True(Finger.RunUntil(() => Shown(Win.m_ReturnMain_Btn_Obj), 600), "no summary");
            return;
        }
        StartLevel();
        if (step is Step.PauseResume or Step.PauseEscape or Step.PauseHome or Step.PauseRestart)
            Tap(Play.m_Pause_Btn_Obj);
        // The key is read in a later frame than the one that opened the pause.
        if (step is Step.PauseEscape)
            Engine.Frame();
        else if (step is Step.FailHome or Step.FailRestart)
            FillTray();
        else if (step is Step.StartClose)
            ScreenCalls.OpenWithKind(UIID.UI_StartGame, 0);
    }

    /// <summary>
    /// Performs the step alone and advances no extra time, so the expected calls are those made by
    /// the action itself. Start, for example, must report on opening the screen, before the start
    /// routine has run.
    /// </summary>
    private void Run(Step step)
    {
        switch (step)
        {
            case Step.Start: UIManager.OpenUI(UIID.UI_Play, UIID.UI_None); break;
            case Step.PauseResume: Tap(Pause.m_Close_Btn_Obj); break;
            case Step.PauseEscape: Back(); break;
            case Step.PauseHome: Tap(Pause.m_Main_Btn_Obj); break;
            case Step.PauseRestart: Tap(Pause.m_Restart_Btn_Obj); break;
            case Step.Fail: FillTray(); break;
            case Step.FailHome: Tap(Fail.m_Main_Btn_Obj); break;
            case Step.FailRestart: Tap(Fail.m_Restart_Btn_Obj); break;
            case Step.StartFromHome: ScreenCalls.OpenWithKind(UIID.UI_StartGame, 0); break;
            case Step.StartClose: Tap(StartScreen.m_Close_Btn_Obj); break;
            case Step.WinHome: Tap(Win.m_ReturnMain_Btn_Obj); break;
        }
    }

    // Levels are numbered from the recent level 12; the pause restart plays it again at once.
    public static TheoryData<Step, string[]> Steps => new()
    {
        { Step.Start, ["report GameLevel Start level_12", "OnInit_AdvertVar_2"] },
        // Slot 2 counts only while the level is played, so the pressure follows the resume.
        { Step.PauseResume, ["IsShowInterstitial_3 Pause_ReturnGame 30 Playing"] },
        { Step.PauseEscape, ["IsShowInterstitial_3 Pause_ReturnGame 30 Playing"] },
        { Step.PauseHome, ["IsShowInterstitial Pause_ReturnMain 120"] },
        { Step.PauseRestart, ["IsShowInterstitial  120", "report GameLevel Start level_12", "OnInit_AdvertVar_2"] },
        { Step.Fail, ["report GameLevel Fail level_12", "IsShowInterstitial GameFail 120"] },
        { Step.FailHome, ["DestroyBanner", "IsShowInterstitial Fail_ReturnMain 10"] },
        { Step.FailRestart, ["DestroyBanner", "RequestBanner"] },
        { Step.StartFromHome, ["DestroyBanner", "RequestBanner"] },
        { Step.StartClose, ["DestroyBanner"] },
        { Step.WinHome, ["IsShowInterstitial Win_ReturnMain 10"] },
    };

    /// <summary>
    /// The lists must match in full: an extra call, a missing one or a changed order fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepReportsAndCallsTheAdsInOrder(Step step, string[] expected)
    {
        Prepare(step);
        // Drops what Prepare caused, such as the level start report before a pause.
        Ads.Calls.Clear();

        Run(step);

        Assert.Equal(expected, Ads.Calls);
    }

    [Fact]
    public void OnlyTheResumeAddsThePlayPressureOfThePauseScreen()
    {
        // Takes both other ways out of the pause, home and restart, in one run. The level is
        // started again in between because the first way leaves it.
        StartLevel();
        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Main_Btn_Obj);
        StartLevel();
        Tap(Play.m_Pause_Btn_Obj);
        Tap(Pause.m_Restart_Btn_Obj);

        Assert.DoesNotContain(Ads.Calls, c => c.Contains("Pause_ReturnGame", StringComparison.Ordinal));
    }

    [Fact]
    public void PlayAddsItsFrameTimeToTheSecondSlotAndEachTripleOffersIt()
    {
        StartLevel();
        Ads.Calls.Clear();
        // Taken after the start routine, so only the two seconds below count towards the
        // difference.
        float before = Ads.PlayPressure;

        Engine.Advance(2f);
        ClearTriple();

        // Two seconds at AD_PlayVar a second, with 0.05 seconds of tolerance either way for frame
        // steps.
        Assert.InRange(Ads.PlayPressure - before, StaticData.AD_PlayVar * 1.95f, StaticData.AD_PlayVar * 2.05f);
        Assert.Equal(["Play"], Ads.PlayPressureNames);
        Assert.Equal(["IsShowInterstitial_3 DeleteModel 0 Playing"], Ads.Calls);
    }

    /// <summary>Wins the recent level with nothing left to count; the win screen opens.</summary>
    private void WinLevel()
    {
        StartLevel();
        // Set before the win is asked for; the three seconds that follow give the win screen time
        // to open.
        Play.levelTime = 10f;
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
        Engine.Advance(3f);
        Assert.True(Visible(Win));
    }

    /// <summary>
    /// Level 4 on day one gives all three reports, with FirstDayLevel naming the next level, 5. Day
    /// two drops that one, and level 5 on day one gives the win report alone.
    /// </summary>
    [Theory]
    [InlineData(4, 1, new[] { "report GameLevel Win level_4", "report FirstDayLevel Level Level_5", "report PassAssignLevel_4 Level 1" })]
    [InlineData(4, 2, new[] { "report GameLevel Win level_4", "report PassAssignLevel_4 Level 1" })]
    [InlineData(7, 2, new[] { "report GameLevel Win level_7", "report PassAssignLevel_7 Level 1" })]
    [InlineData(5, 1, new[] { "report GameLevel Win level_5" })]
    public void TheWinScreenReportsTheLevelWonThenOffersAnInterstitial(int level, int loginDays, string[] reports)
    {
        // Replaces the level and login days set in the constructor, and must come before the level
        // starts.
        UserData.SetRecentLevel(level);
        UserData.SetLoginDays(loginDays);
        WinLevel();

        // The list still holds the calls from the level start, so the comparison begins at the win
        // report. It reads one entry more than the reports, the interstitial: four entries for the
        // first row.
        int from = Ads.Calls.FindIndex(c => c.StartsWith("report GameLevel Win", StringComparison.Ordinal));
        Assert.True(from >= 0);
        Assert.Equal([.. reports, "IsShowInterstitial GameWin 120"], Ads.Calls.Skip(from).Take(reports.Length + 1));
    }

    [Fact]
    public void AWinRightAfterAHighRatingSkipsItsInterstitialOnce()
    {
        // The win uses the flag up: this one shows no GameWin interstitial, and the flag is off
        // again for the next.
        Win.isCanRate = true;
        WinLevel();
        Assert.DoesNotContain("GameWin", Ads.Interstitials);
        Assert.False(Win.isCanRate);
    }

    public enum Prop { Hint, Return, CoolTime }

    [Theory]
    [InlineData(Prop.Hint, "Hint")]
    [InlineData(Prop.Return, "Return")]
    [InlineData(Prop.CoolTime, "CoolTime")]
    public void UsingAPropReportsItByName(Prop prop, string name)
    {
        StartLevel();
        // Objects on the field and two in the tray give the props something to act on; with an
        // empty tray, Return would open the purchase screen instead.
        Field.FieldObjectCount = 9;
        Field.TrayCount = 2;
        Ads.Calls.Clear();

        switch (prop)
        {
            case Prop.Hint: Tap(Play.m_Hint_Btn_Obj); break;
            case Prop.Return: Tap(Play.m_Return_Btn_Obj); break;
            case Prop.CoolTime: Tap(Play.m_CoolTime_Btn_Obj); break;
        }

        Assert.Equal(["report GameProp Sub " + name], Ads.Calls);
    }

    [Fact]
    public void APropThatMustBeBoughtFirstReportsNothing()
    {
        // No hints in stock, so the tap leads to the purchase screen and spends nothing.
        UserData.SetHintNum(0);
        StartLevel();
        Field.FieldObjectCount = 9;
        Ads.Calls.Clear();

        Tap(Play.m_Hint_Btn_Obj);

        // Looks at reports only, so ad calls made by the purchase screen do not matter here.
        Assert.DoesNotContain(Ads.Calls, c => c.StartsWith("report", StringComparison.Ordinal));
    }

    [Fact]
    public void BoostsChosenBeforeTheLevelAreReportedWhenTheyAreSpent()
    {
        UserData.SetRecentLevel(StaticData.unlockLevel_AddLevelTime);
        // Both choices are made before the level starts, because the start routine is what spends
        // them.
        Field.isUse_Magnet = true;
        Field.isUse_AddLevelTime = true;

        // With the fixture's 0.7 seconds this runs 5.2 seconds, enough for both boosts to be spent
        // one after the other.
        StartLevel(1f + 1.5f + 2f);

        // Filtered to prop reports, as the level start adds its own entries. The magnet must come
        // first.
        Assert.Equal(
            ["report GameProp Sub Magnet", "report GameProp Sub " + UI_Play.AddLevelTimePropName],
            Ads.Calls.Where(c => c.StartsWith("report GameProp", StringComparison.Ordinal)));
    }

    public enum RewardButton { BuyPropGold, ReliveFree, ReliveGold, FailFree, FailGold, WinDouble }

    /// <summary>
    /// The revival and fail screens share their two ad names, so the name alone does not tell which
    /// of them asked.
    /// </summary>
    [Theory]
    [InlineData(RewardButton.BuyPropGold, "BuyProp_AddGold")]
    [InlineData(RewardButton.ReliveFree, "Relive_ADs")]
    [InlineData(RewardButton.ReliveGold, "Relive_AddGold")]
    [InlineData(RewardButton.FailFree, "Relive_ADs")]
    [InlineData(RewardButton.FailGold, "Relive_AddGold")]
    [InlineData(RewardButton.WinDouble, "DoubleDrawStar")]
    public void RewardButtonsAskForTheirOwnRewardedAd(RewardButton button, string name)
    {
        // The button is reached before the list is cleared, leaving the ad request as the only
        // entry allowed.
        GameObject? pressed = ReachRewardButton(button);
        Ads.Calls.Clear();

        // Waits for the button, since a screen may show it some time after opening.
        TapOnceShown(pressed);

        Assert.Equal(["ShowRequestRewardBasedVideo " + name], Ads.Calls);
    }

    /// <summary>Plays up to the screen that shows the button, as a player gets there.</summary>
    private GameObject? ReachRewardButton(RewardButton button)
    {
        // Handled before StartLevel because WinLevel starts the level itself.
        if (button == RewardButton.WinDouble)
        {
            WinLevel();
            return Win.m_Double_Btn_Obj;
        }
        StartLevel();
        switch (button)
        {
            // Return with an empty tray offers to buy more.
            case RewardButton.BuyPropGold:
                Tap(Play.m_Return_Btn_Obj);
                return BuyProp.m_AddGold_Btn_Obj;
            case RewardButton.ReliveFree or RewardButton.ReliveGold:
                // The same shortcut to the revival offer as elsewhere: levelTime at 1 and one
                // frame.
                Play.levelTime = 1f;
                Engine.Frame();
                return button == RewardButton.ReliveFree ? Relive.m_FreeRelive_Btn_Obj : Relive.m_AddGold_Btn_Obj;
            default:
                // Both fail screen buttons are reached by filling the tray, which ends the level
                // without a revival offer first.
                FillTray();
                return button == RewardButton.FailFree ? Fail.m_ReliveRV_Btn_Obj : Fail.m_AddGold_Btn_Obj;
        }
    }
}
