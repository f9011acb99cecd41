/*
 * Plays a won level from its last triple to the next screen and checks what the profile is paid on
 * the way. ClearLevel sets up the finished level and decides it; WinLevel then waits out the
 * end-of-level count, and OpenWin stops as soon as the win card appears. On the card come the
 * saving pot coins, the claim or the doubling, a star chest if enough stars are there, and the
 * progress towards new objects. Waits are worked out from the animation times, so a change to
 * those times has to be carried over here. Several tests wait on after a shortcut to show that
 * nothing is paid twice.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

public class WinFlowTests : LevelFixture
{
    /// <summary>
    /// These ids must match the entries of the constructor's table. AwardList is the list a win can
    /// unlock, and NextList is the one drawn after it.
    /// </summary>
    private const int AwardList = 2;
    private const int NextList = 3;

    /// <summary>From Claim with less than a chest of stars to the summary: 0.1 s, the bar's
    /// 1 s segment and 0.5 s, then 0.5 s to hide the stars.</summary>
    private const float ClaimToSummary = 2.3f;

    /// <summary>
    /// Replaces the config tables before any level starts, so unlocks depend on three small known
    /// lists. The model table holds exactly the ids those lists name, so an id added to a list
    /// belongs there too.
    /// </summary>
    public WinFlowTests()
    {
        ConfigTables.modelListConfig = new ModelListConfig
        {
            modelList =
            [
                new ModelListData { id = 1, initNum = 1, odd = 5, modelIDs = "1/2" },
                new ModelListData { id = AwardList, odd = 5, modelIDs = "7/8" },
                new ModelListData { id = NextList, odd = 5, modelIDs = "9" },
            ],
        };
        ConfigTables.modelConfig = new ModelConfig { model = [.. new[] { 1, 2, 7, 8, 9 }.Select(id => new ModelData { id = id })] };
        UserData.SetIsRate(1);
    }

    /// <summary>Plays the recent level and wins it with the given stars counted and seconds left
    /// (no stars waiting), then lets the end-of-level count run out.</summary>
    private void WinLevel(int stars, float secondsLeft)
    {
        // The count adds the stars for the time left by itself, so they are taken off beforehand
        // and the level ends on exactly the given number.
        ClearLevel(stars - PilePick.Rules.LevelStars.TimeStars(secondsLeft, relaxedTimer: false), secondsLeft);
        // The wait grows with the stars: for 12 it is 1 + 0.8 + 0.3 + 0.1 = 2.2 s.
        Engine.Advance(1f + 0.8f + 0.025f * stars + 0.1f);
    }

    /// <summary>As <see cref="WinLevel"/>, stopping the moment the win's card opens.</summary>
    private void OpenWin(int stars, float secondsLeft)
    {
        ClearLevel(stars - PilePick.Rules.LevelStars.TimeStars(secondsLeft, relaxedTimer: false), secondsLeft);
        // The limit of 600 frames, ten seconds, makes a card that never opens fail at the
        // assertion instead of hanging the test.
        for (int i = 0; i < 600 && !Visible(Win); i++)
            Engine.Frame();
        Assert.True(Visible(Win));
    }

    /// <summary>The level's last triple leaves with these stars counted and waiting, and this much time left.</summary>
    private void ClearLevel(int counted, float secondsLeft, int waiting = 0)
    {
        // The order matters: the level is started first, then its stars, clock and empty field are
        // written, and IsGameWin comes last because it decides the level from them.
        StartLevel();
        Stage.star = counted;
        Play.levelTime = secondsLeft;
        Play.createStarSum = waiting;
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
    }

    [Fact]
    public void TheEndOfLevelCountTurnsTimeAndWaitingStarsIntoStars()
    {
        ClearLevel(30, 47.5f, waiting: 2);
        Assert.Equal(GameState.Result, Field.gameState);
        // The next level is already stored when the win is decided, before any counting, so
        // leaving during the count does not lose it.
        Assert.Equal(2, UserData.GetRecentLevel());

        Engine.Advance(UI_Play.FanfareSeconds + 0.05f);
        Assert.True(Shown(Play.m_Skip_Btn_Obj));
        Assert.False(Visible(Win));
        Assert.Equal(30, Stage.star); // the waiting stars no longer fly once the level is decided

        // Seven steps of one star each: two were waiting and five come from the 47.5 s left, which
        // gives 30 + 7 = 37.
        Engine.Advance(UI_Play.CountLeadSeconds + 7 * UI_Play.CountStepSeconds + 0.1f);
        Assert.Equal(37, Stage.star);
        Assert.Equal(0f, Play.levelTime);
        Assert.Equal("00:00", Play.m_LevelTime_Text!.text);
        Assert.True(Visible(Win));
        Assert.False(Shown(Play.m_Skip_Btn_Obj));
    }

    [Fact]
    public void SkippingTheCountGivesTheSameStarsAndOpensTheWinScreenAtOnce()
    {
        ClearLevel(30, 47.5f, waiting: 2);
        Engine.Advance(UI_Play.FanfareSeconds + 0.05f);

        Tap(Play.m_Skip_Btn_Obj);

        Assert.Equal(37, Stage.star);
        Assert.True(Visible(Win));
        Assert.Equal(0f, Play.levelTime);
        Engine.Advance(1f);
        Assert.Equal(37, Stage.star); // the stopped count adds nothing later
    }

    [Theory]
    [InlineData(0.05f)]   // during the fanfare, before the count has begun
    [InlineData(0.65f)]   // in the middle of the count
    public void ATapAnywhereSkipsTheCountWithTheSameStars(float after)
    {
        ClearLevel(30, 47.5f, waiting: 2);
        Engine.Advance(after);

        // The tap goes to a fixed point of the screen instead of the skip button's centre, as the
        // whole screen has to accept it.
        Finger.TapAt(new System.Numerics.Vector2(40f, 700f));
        Engine.Frame();

        Assert.True(Visible(Win));
        Assert.Equal(37, Stage.star);
        Engine.Advance(1f);
        Assert.Equal(37, Stage.star);
    }

    /// <summary>
    /// The rows sit on both sides of the change from one star a step to two, at 24 and 25.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(200, 9)]
    public void ACountOfManyStarsAddsSeveralAStepAndEndsInTime(int stars, int step)
    {
        Assert.Equal(step, UI_Play.CountStep(stars));
        // The integer division rounds up to whole steps: 25 stars by two need 26 / 2 = 13 steps,
        // and 200 by nine need 208 / 9 = 23. The small tolerance absorbs float rounding.
        Assert.True((stars + step - 1) / step * UI_Play.CountStepSeconds <= UI_Play.CountSeconds + 1e-4f);
    }

    [Fact]
    public void ALevelIsDecidedOnce()
    {
        StartLevel();
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
        // The win comes first, then a full tray and an expired clock try to decide the level
        // again. Neither may open its own screen or move the recent level past 2.
        FillTray();
        // The clock runs out as well.
        Play.levelTime = 1f;
        Engine.Frame();
        Engine.Advance(3f);

        Assert.True(Visible(Win));
        Assert.False(Visible(Fail));
        Assert.False(Visible(Relive));
        Assert.Equal(2, UserData.GetRecentLevel());
    }

    [Fact]
    public void AWinPaysPowerStarsPotCoinsAndAStarChest()
    {
        UserData.SetRecentLevel(5);
        UserData.SetPower(3);
        // With the 12 stars of the win this gives 1002, just past the 1000 a chest costs, so the
        // chest part of the card runs too.
        UserData.SetStar(990);
        UserData.SetGold(40);
        UserData.SetWinAwardProgress(50);
        // The chest draws one of three props at random, so the stocks are noted now and compared
        // after the claim.
        int hints = UserData.GetHintNum(), coolTimes = UserData.GetCoolTimeNum(), magnets = UserData.GetMagnetNum(), returns = UserData.GetReturnNum();

        WinLevel(12, 25f);
        Assert.True(Visible(Win));
        Assert.Equal(4, UserData.GetPower());
        Assert.Equal(1002, UserData.GetStar());
        Assert.Equal(6, UserData.GetRecentLevel());

        Engine.Advance(0.5f + 9 * 0.15f + 0.6f);
        int pot = UserData.GetSavingPotGoldNum();
        Assert.InRange(pot, 50, 90);
        Assert.Equal(0, pot % StaticData.savingPot_WinAddVar);
        Assert.True(Shown(Win.m_Claim_Btn_Obj));

        Tap(Win.m_Claim_Btn_Obj);
        // The stars were stored when the level was won. Claim plays the bar and must not add them
        // again.
        Assert.Equal(1002, UserData.GetStar());
        // The bar runs two segments of 1 s here because the stars cross the 1000 mark, where
        // ClaimToSummary allows for one.
        Engine.Advance(2f * 10 * 0.1f + 0.7f);
        UI_Win_AddStarAnim bar = Win.m_StarChest_Obj!.GetComponent<UI_Win_AddStarAnim>()!;
        Assert.Equal(1002, bar.curStar);
        Assert.Equal(2, bar.num);
        Assert.Equal("1002/1000", bar.m_StarChest_Progress_Text!.text);
        Assert.True(Shown(Win.m_OpenChest_Obj));

        Tap(Win.m_OpenChest_Btn_Obj);
        // The chest rattles and opens before its rewards can be claimed.
        Engine.Advance(ChestOpening.ShakeSeconds / 2);
        // While the chest rattles neither button is shown, so it cannot be opened twice or claimed
        // early.
        Assert.False(Shown(Win.m_ClaimChest_Btn_Obj));
        Assert.False(Shown(Win.m_OpenChest_Btn_Obj));
        Engine.Advance(ChestOpening.Seconds);
        Assert.True(Shown(Win.m_ClaimChest_Btn_Obj));
        // The upper bound is exclusive in the draw, hence the minus one.
        Assert.InRange(Win.goldNum, StaticData.openChest_MinGoldNum, StaticData.openChest_MaxGoldNum - 1);
        Assert.Equal(StaticData.openChest_MinPropNum, Win.propNum);
        Assert.Equal([ItemType.Hint, ItemType.Magnet, ItemType.Return], Win.m_Prop_List);
        Tap(Win.m_ClaimChest_Btn_Obj);

        // Opening the chest costs 1000 stars and the rest stays: 1002 - 1000 = 2.
        Assert.Equal(2, UserData.GetStar());
        Assert.Equal(40 + Win.goldNum, UserData.GetGold());
        Assert.Equal(hints + (Win.propID == ItemType.Hint ? 2 : 0), UserData.GetHintNum());
        Assert.Equal(magnets + (Win.propID == ItemType.Magnet ? 2 : 0), UserData.GetMagnetNum());
        Assert.Equal(returns + (Win.propID == ItemType.Return ? 2 : 0), UserData.GetReturnNum());
        Assert.Equal(coolTimes, UserData.GetCoolTimeNum());

        Engine.Advance(0.6f);
        // A win adds 10 to 19 points of progress, so 50 becomes 60 to 69. The profile has the new
        // value at once, while the card keeps both ends to move its slider between them.
        Assert.InRange(UserData.GetWinAwardProgress(), 60, 69);
        Assert.Equal(50, Win.curProgress);
        Assert.Equal(UserData.GetWinAwardProgress(), Win.endProgress);
        Assert.True(Visible(Win) && Shown(Win.m_UI_Obj_3) && Shown(Win.m_ModelProgress_Obj));
        // A level chest is due at level 5: the way on leads home.
        Assert.True(Win.isReturnMain);
        Assert.False(Shown(Win.m_ReturnMain_Btn_Obj));

        Engine.Advance(1.1f);
        Assert.Equal(Win.endProgress, Win.m_ModelProgress_Slider!.value, 2);
        Tap(Win.m_NextLevel_Btn_Obj);
        Assert.True(Visible(Home));
        Assert.False(Visible(Play));
        Assert.Equal(0, Stage.star);
    }

    // The last triple leaves the field a tenth of a second after it is matched in the tray.
    private const float MatchToWin = 0.1f;

    [Fact]
    public void NextCanBeTappedWithinTwoAndAHalfSecondsOfTheLastMatch()
    {
        UserData.SetRecentLevel(2);
        StartLevel();
        Stage.star = 20;
        Play.levelTime = 60f;
        Field.FieldObjectCount = 3;
        ClearTriple();
        // The tap falls 2.35 s after the triple is cleared. With the 0.1 s from match to win that
        // makes 2.45 s, just inside the promised limit.
        Engine.Advance(2.5f - MatchToWin - 0.05f);

        Tap(Win.m_NextLevel_Btn_Obj);

        Assert.True(Visible(StartScreen));
        Engine.Advance(0.5f);
        Assert.False(Visible(Win));
    }

    [Fact]
    public void NextStraightAwayPaysEverythingOnceAndShowsTheNewObjectsBeforeLeaving()
    {
        UserData.SetRecentLevel(5);
        UserData.SetPower(3);
        UserData.SetStar(100);
        UserData.SetWinAwardID(AwardList);
        // Any win adds at least 10, so 95 is sure to fill the bar and unlock the list.
        UserData.SetWinAwardProgress(95);
        OpenWin(12, 25f);
        Assert.True(Win.IsCounting);

        // Next during the counting ends it at once and pays what is still outstanding. It does not
        // leave yet, because the unlocked objects get their card first.
        Tap(Win.m_NextLevel_Btn_Obj);

        // The coins not yet flown are in the pot, the award is unlocked and its card shows.
        Assert.False(Win.IsCounting);
        int pot = UserData.GetSavingPotGoldNum();
        Assert.InRange(pot, StaticData.savingPot_WinAddMinNum * StaticData.savingPot_WinAddVar, StaticData.savingPot_WinAddMaxNum * StaticData.savingPot_WinAddVar);
        Assert.Equal(0, pot % StaticData.savingPot_WinAddVar);
        Assert.True(UserData.IsUnlockModelList(AwardList));
        Assert.True(Shown(Win.m_UI_Obj_2));
        Assert.Equal((4, 112), (UserData.GetPower(), UserData.GetStar()));

        Tap(Win.m_Ok_Btn_Obj);
        // A level chest is due at level 5: the way on leads home.
        Assert.True(Visible(Home));
        // Animations cut short have time to finish here, and the totals must stay as they were.
        Engine.Advance(2f);
        Assert.Equal((4, 112, pot), (UserData.GetPower(), UserData.GetStar(), UserData.GetSavingPotGoldNum()));
        Assert.Equal(0, UserData.GetWinAwardProgress());
    }

    [Fact]
    public void ATapOnTheCardSkipsTheCountingToItsEndAndPaysNothingMore()
    {
        UserData.SetRecentLevel(5);
        // From 30 a win reaches 49 at most, so no unlock gets in the way of the skipped count.
        UserData.SetWinAwardProgress(30);
        OpenWin(12, 25f);
        Engine.Advance(0.3f);
        Assert.True(Win.IsCounting);

        Finger.TapAt(Finger.CentreOf(Win.m_StarsEarned_Obj!));

        Assert.False(Win.IsCounting);
        int pot = UserData.GetSavingPotGoldNum();
        Assert.True(pot >= StaticData.savingPot_WinAddMinNum * StaticData.savingPot_WinAddVar, $"pot {pot}");
        Assert.Equal(Win.endProgress, Win.m_ModelProgress_Slider!.value, 2);
        Assert.Equal(Win.endProgress, UserData.GetWinAwardProgress());
        // The skipped coins and slider get three more seconds, in which a leftover animation would
        // show up as extra pay.
        Engine.Advance(3f);
        Assert.Equal(pot, UserData.GetSavingPotGoldNum());
        Assert.Equal(Win.endProgress, UserData.GetWinAwardProgress());
    }

    [Fact]
    public void DoublingAddsTheRestOfTheMultipleAndNeedsAWatchedAd()
    {
        UserData.SetStar(100);
        WinLevel(12, 25f);
        Engine.Advance(2f);
        Assert.Contains(Win.doubleVar, StaticData.play_StarDoubleVar);

        Tap(Win.m_Double_Btn_Obj);
        Assert.Equal([NoAds.NoAdPrompt], Prompt.Kinds);
        Assert.Equal(112, UserData.GetStar());
        Assert.True(Shown(Win.m_Claim_Btn_Obj));

        Ads.AdReady = true;
        Tap(Win.m_Double_Btn_Obj);
        // The 12 stars were paid with the win, so the ad adds the remaining multiples: times three
        // would add 24 and give 136.
        Assert.Equal(112 + 12 * (Win.doubleVar - 1), UserData.GetStar());
        Assert.False(Shown(Win.m_Claim_Btn_Obj));
        // The first try is listed as well, since the ad is asked for even when none is ready.
        Assert.Equal(["DoubleDrawStar", "DoubleDrawStar"], Ads.Rewarded);
    }

    /// <summary>
    /// The least a win adds is 10, so 90 is the lowest start that always reaches 100. From 50 the
    /// bar ends at 69 at most.
    /// </summary>
    [Theory]
    // award progress before the win, whether the list unlocks
    [InlineData(95, true)]
    [InlineData(90, true)]
    [InlineData(50, false)]
    public void FullAwardProgressUnlocksTheListAndDrawsTheNext(int progress, bool unlocks)
    {
        UserData.SetWinAwardID(AwardList);
        UserData.SetWinAwardProgress(progress);
        WinLevel(5, 5f);
        Engine.Advance(2f);
        Tap(Win.m_Claim_Btn_Obj);
        Engine.Advance(ClaimToSummary);

        Assert.Equal(unlocks, UserData.IsUnlockModelList(AwardList));
        Assert.Equal(unlocks, UserData.IsUnlockModel(7) && UserData.IsUnlockModel(8));
        if (unlocks)
        {
            // Progress starts again from 0 and what went past 100 is not carried over. The id
            // moves on to the next locked list.
            Assert.Equal(0, UserData.GetWinAwardProgress());
            Assert.Equal(NextList, UserData.GetWinAwardID());
            Tap(Win.m_Ok_Btn_Obj);
            Assert.False(Shown(Win.m_ModelProgress_Obj));
        }
        else
        {
            Assert.InRange(UserData.GetWinAwardProgress(), progress + 10, progress + 19);
            Assert.Equal(AwardList, UserData.GetWinAwardID());
            Assert.True(Shown(Win.m_ModelProgress_Obj));
        }
        Assert.True(Shown(Win.m_UI_Obj_3));
    }

    [Fact]
    public void WithEveryListUnlockedNoProgressIsAdded()
    {
        // An award id of -1 stands for no list left to unlock. The stored progress then stays as
        // it is and the card hides its bar.
        UserData.SetWinAwardID(-1);
        UserData.SetWinAwardProgress(40);
        WinLevel(5, 5f);
        Engine.Advance(2f);
        Tap(Win.m_Claim_Btn_Obj);
        Engine.Advance(ClaimToSummary);

        Assert.Equal(40, UserData.GetWinAwardProgress());
        Assert.True(Shown(Win.m_UI_Obj_3));
        Assert.False(Shown(Win.m_ModelProgress_Obj));
    }

    [Fact]
    public void TheLastLockedListIsFollowedByNone()
    {
        // Marking the last list as unlocked leaves AwardList as the sole locked one, so after its
        // unlock there is nothing to draw and the id becomes -1.
        UserData.SetModelList(NextList, 1);
        UserData.SetWinAwardID(AwardList);
        UserData.SetWinAwardProgress(99);
        WinLevel(5, 5f);
        Engine.Advance(2f);
        Tap(Win.m_Claim_Btn_Obj);
        Engine.Advance(ClaimToSummary);

        Assert.True(UserData.IsUnlockModelList(AwardList));
        Assert.Equal(-1, UserData.GetWinAwardID());
    }

    [Fact]
    public void TheSavingPotScreenOpensOnceAtEachMarkOverTheCard()
    {
        // The pot screen exists in this test because it is added here. Without it the win goes
        // straight on to the claim button.
        UI_SavingPot pot = AddScreen<UI_SavingPot>(new UI_SavingPotLayout());
        UserData.SetRecentLevel(4);
        // The 50 to 90 coins of the win bring 260 to between 310 and 350. The opening is then
        // recorded under savingPot_CanDrawNum.
        UserData.SetSavingPotGoldNum(260);

        WinLevel(5, 5f);
        Engine.Advance(2.5f);
        Assert.True(Visible(pot));
        Assert.True(UserData.IsFirstOpenSavingPot(StaticData.savingPot_CanDrawNum));
        // A raycast at the claim button's centre must hit something else, which shows that the pot
        // screen covers it and takes the taps.
        Assert.NotEqual(Win.m_Claim_Btn_Obj!.Name, EventSystem.current!.RaycastAll(Finger.CentreOf(Win.m_Claim_Btn_Obj), out _)?.Name);

        // Closing the pot goes on with the win.
        Tap(pot.m_Close_Btn_Obj);
        TapOnceShown(Win.m_Claim_Btn_Obj);
        Engine.Advance(2f);
        TapOnceShown(Win.m_NextLevel_Btn_Obj);

        // The second win adds more coins, but the mark is already recorded, so the pot stays
        // closed and the claim button appears directly.
        WinLevel(5, 5f);
        Engine.Advance(2.5f);
        Assert.False(Visible(pot));
        Assert.True(Shown(Win.m_Claim_Btn_Obj));
    }

    [Fact]
    public void WithoutASavingPotScreenStageOneFollowsDirectly()
    {
        UserData.SetRecentLevel(4);
        // At least 50 coins are added to 590, and the pot stops at its maximum instead of going
        // past it.
        UserData.SetSavingPotGoldNum(590);
        WinLevel(5, 5f);
        Engine.Advance(2.5f);

        Assert.Equal(StaticData.savingPot_MaxNum, UserData.GetSavingPotGoldNum());
        Assert.True(Shown(Win.m_Claim_Btn_Obj));
    }

    [Fact]
    public void NextLevelLeadsToTheStartScreenWithoutItsCloseButton()
    {
        WinLevel(5, 5f);
        Engine.Advance(2f);
        Tap(Win.m_Claim_Btn_Obj);
        Engine.Advance(ClaimToSummary);
        // No level chest is due after this level, unlike level 5, so the card offers both the next
        // level and the way home.
        Assert.False(Win.isReturnMain);
        Assert.True(Shown(Win.m_ReturnMain_Btn_Obj));

        Tap(Win.m_NextLevel_Btn_Obj);
        Assert.True(Visible(StartScreen));
        Assert.False(Shown(StartScreen.m_Close_Btn_Obj));
        Assert.True(Visible(Play));
        Assert.Equal(0, Stage.star);
    }
}
