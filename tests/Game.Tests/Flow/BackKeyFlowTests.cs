/*
 * Presses the back key in a running game and checks both the screen it leads to and the stored
 * state. Table rows go through TakesTheScreensOwnWayBack, which plays the same place twice, once
 * with the key and once with the screen's own control, and compares the two Fingerprint texts. Two
 * further tests keep the table and the screen classes complete, and the rest play single cases
 * where money, rewards or offers are at stake. Results are read from static state such as UserData
 * and UIManager, so a value needed later must be read before the game moves on.
 */
using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>The back key on every screen of the running game, pressed as a player presses it:
/// where it leads, and that it leads there exactly as the screen's own way back does.</summary>
public sealed class BackKeyFlowTests
{
    // where the player is, the screen facing them there, the screen facing them after the key,
    // and the screen's own control that the key must equal (none where the screen has no way back);
    // the home screens here, the level's in BackKeyLevelFlowTests, so the two halves run side by side
    public static TheoryData<Place, UIID, UIID, string?> HomeScreens => new()
    {
        { Place.Loading, UIID.UI_Loading, UIID.UI_Loading, null },
        { Place.HomeMainPage, UIID.UI_Main, UIID.UI_Main, null },
        { Place.HomeShopPage, UIID.UI_Main, UIID.UI_Main, "Main" },
        { Place.Settings, UIID.UI_Setting, UIID.UI_Main, "Close" },
        { Place.SettingsCredits, UIID.UI_Setting, UIID.UI_Setting, "Ok" },
        { Place.SettingsReset, UIID.UI_Setting, UIID.UI_Setting, "No" },
        { Place.Refill, UIID.UI_AddPower, UIID.UI_Main, "Close" },
        { Place.AdRemoval, UIID.UI_NoADs, UIID.UI_Main, "Close" },
        { Place.SpecialOffer, UIID.UI_SpecialOffer, UIID.UI_Main, "Close" },
        { Place.ChestClosed, UIID.UI_OpenChest, UIID.UI_OpenChest, null },
        { Place.ChestOpened, UIID.UI_OpenChest, UIID.UI_OpenChest, null },
        { Place.StartFromHome, UIID.UI_StartGame, UIID.UI_Main, "Close" },
        { Place.StartAfterFail, UIID.UI_StartGame, UIID.UI_StartGame, null },
    };

    /// <summary>
    /// The columns are those of HomeScreens. BackKeyLevelFlowTests runs these rows, and
    /// TheTableHoldsEveryScreen joins both tables, so a new screen's row may go in either one.
    /// </summary>
    public static TheoryData<Place, UIID, UIID, string?> LevelScreens => new()
    {
        { Place.Play, UIID.UI_Play, UIID.UI_Pause, "Pause" },
        { Place.Pause, UIID.UI_Pause, UIID.UI_Play, "Resume" },
        { Place.Purchase, UIID.UI_BuyProp, UIID.UI_Play, "Close" },
        { Place.Revival, UIID.UI_Relive, UIID.UI_Fail, "GiveUp" },
        { Place.NoGoldNote, UIID.UI_Prompt, UIID.UI_Relive, null },
        { Place.Fail, UIID.UI_Fail, UIID.UI_Main, "Main" },
        // The payout card carries the way on from the start: back takes it home at once.
        { Place.WinPayout, UIID.UI_Win, UIID.UI_Main, "ReturnMain" },
        { Place.WinSummary, UIID.UI_Win, UIID.UI_Main, "ReturnMain" },
        // Home at level 5 opens the special offer for the first time.
        { Place.WinSummaryChestDue, UIID.UI_Win, UIID.UI_SpecialOffer, "NextLevel" },
        { Place.Rating, UIID.UI_Rate, UIID.UI_Win, "Close" },
        { Place.RatingThanks, UIID.UI_Rate, UIID.UI_Win, "Ok" },
        { Place.PotFromWin, UIID.UI_SavingPot, UIID.UI_Win, "Close" },
        { Place.RankBoard, UIID.UI_Rank, UIID.UI_Win, "Close" },
    };

    [Theory]
    [MemberData(nameof(HomeScreens))]
    public void TheKeyTakesEachScreensOwnWayBack(Place place, UIID before, UIID after, string? control) =>
        TakesTheScreensOwnWayBack(place, before, after, control);

    /// <summary>
    /// Shared by both halves of the table. For Settings it expects UI_Setting, presses back and
    /// expects UI_Main, then reaches Settings again in a second game, taps "Close" and expects the
    /// same fingerprint. Both games are disposed when the method returns, the second one first.
    /// </summary>
    internal static void TakesTheScreensOwnWayBack(Place place, UIID before, UIID after, string? control)
    {
        using var game = Reach(place);
        // Guards the set-up: without it, a place reached wrongly could still end on the expected
        // screen and pass.
        Assert.Equal(before, game.Facing);

        game.Back();
        game.Advance(1f);

        Assert.Equal(after, game.Facing);
        // With no control to compare against, as for Loading, the row proves only which screen is
        // faced.
        if (control is null)
            return;
        // Taken before the second game is reached, because the fingerprint reads static state that
        // would then describe that game instead.
        string byKey = Fingerprint(game);
        using var tapped = Reach(place);
        tapped.Tap(control);
        // The same second as after the key, so both fingerprints are taken equally long after the
        // press.
        tapped.Advance(1f);
        Assert.Equal(Fingerprint(tapped), byKey);
    }

    [Fact]
    public void EveryScreenClassSaysItselfWhatBackDoesOnIt()
    {
        // Abstract bases are left out because the player never faces one; a concrete screen is
        // found here without being registered anywhere.
        List<Type> screens = typeof(UIParent).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(UIParent)) && !t.IsAbstract).ToList();

        // One is taken off for UI_None, which names no screen. A new UIID value without a class,
        // or a class without a value, breaks the equality.
        Assert.Equal(Enum.GetValues<UIID>().Length - 1, screens.Count);
        // GetMethod finds an inherited OnBack too, with the base as its declaring type, so a
        // screen passes only if it overrides the method itself.
        Assert.All(screens, t => Assert.Equal(t, t.GetMethod(nameof(UIParent.OnBack))!.DeclaringType));
    }

    [Fact]
    public void TheTableHoldsEveryScreen()
    {
        // Column 1 is the screen faced before the key; a screen that appears only as a destination
        // does not count. UI_Win starts several rows, hence Distinct, and the sort matches the
        // value order in which Enum.GetValues returns the ids.
        IEnumerable<UIID> reached = HomeScreens.Concat(LevelScreens).Select(row => (UIID)row[1]).Distinct().OrderBy(id => id);
        IEnumerable<UIID> all = Enum.GetValues<UIID>().Where(id => id != UIID.UI_None);
        Assert.Equal(all, reached);
    }

    [Fact]
    public void OnTheRatingPromptItGoesOnToTheWinScreenWhichPaysEverything()
    {
        using var game = Reach(Place.Rating);
        // Read while the prompt is still open, so that whatever is paid after the key shows as a
        // difference.
        int stars = UserData.GetStar(), power = UserData.GetPower(), award = UserData.GetWinAwardProgress();

        game.Back();
        game.ThroughThePayout();

        Assert.True(UserData.GetStar() > stars);
        // Power must rise by exactly one, so a win paid twice fails here; stars and award progress
        // need only grow.
        Assert.Equal(power + 1, UserData.GetPower());
        Assert.True(UserData.GetWinAwardProgress() > award);
    }

    [Fact]
    public void ThePotOpenedByTheWinScreenLetsItGoOn()
    {
        using var game = Reach(Place.PotFromWin);
        // The award progress was paid as the win's card opened, under the pot.
        int award = UserData.GetWinAwardProgress();
        // Read before the key as well: if closing the pot made the win count again, the level or
        // the award would differ at the end.
        int level = UserData.GetRecentLevel();

        game.Back();
        game.ThroughThePayout();

        Assert.Equal(award, UserData.GetWinAwardProgress());
        Assert.Equal(level, UserData.GetRecentLevel());
    }

    [Fact]
    public void TheSpecialOfferClosedByTheKeyAfterItsTimeDrawsTheNextOffer()
    {
        using var game = Reach(Place.SpecialOffer);
        // Fetched while the offer is showing, since its item array gives the valid index range
        // after it has closed.
        var offer = PlayedGame.Screen<UI_SpecialOffer>(UIID.UI_SpecialOffer);
        // The offer's time is up while it shows; the index it stored is one no offer has.
        UserData.SetSpecialOffer(0f);
        // With -1 stored, the range check below can pass only if closing the offer wrote a new
        // index.
        UserData.SetCurSpecialOffer(-1);

        game.Back();

        Assert.Equal(UIID.UI_Main, game.Facing);
        Assert.InRange(UserData.GetCurSpecialOffer(), 0, offer.m_Item_Objs.Length - 1);
    }

    /// <summary>
    /// The key must dismiss only the question. Buying again afterwards shows that the cancelled
    /// purchase left the pot usable: gold goes from 0 to the pot's 400 only after Confirm.
    /// </summary>
    [Fact]
    public void OnThePurchaseQuestionItCancelsThePurchaseAndThePotStays()
    {
        using var game = BreakablePot();
        game.Tap("Buy");
        game.Advance(0.3f);

        game.Back();
        game.Advance(0.6f);

        Assert.Equal(UIID.UI_SavingPot, game.Facing);
        Assert.Equal(0, UserData.GetGold());
        game.Tap("Buy");
        game.Advance(0.3f);
        game.TapOverlay("Confirm");
        game.Advance(3f);
        Assert.Equal(400, UserData.GetGold());
    }

    [Fact]
    public void WhileThePotPaysOutItWaitsAndAfterwardsItCloses()
    {
        using var game = BreakablePot();
        game.Tap("Buy");
        game.Advance(0.3f);
        game.TapOverlay("Confirm");
        game.Advance(0.2f);

        // Pressed 0.2 seconds after Confirm, while the payout is still running, so the pot must
        // stay in front.
        game.Back();
        Assert.Equal(UIID.UI_SavingPot, game.Facing);
        game.Advance(3f);
        // Checked as a pair: the 400 has arrived in the purse and has left the pot, so the early
        // key neither lost nor doubled it.
        Assert.Equal((400, 0), (UserData.GetGold(), UserData.GetSavingPotGoldNum()));

        // The same key now closes the pot, which shows that it was held off only for the payout.
        game.Back();
        game.Advance(0.6f);
        Assert.Equal(UIID.UI_Main, game.Facing);
    }

    [Fact]
    public void DuringARewardedAdTheKeyIsTheAdsOwnCloseAndTheOfferBeneathStays()
    {
        using var game = Reach(Place.Revival);
        var view = game.Engine.Scene.FindObjectOfType<DesktopAdView>()!;
        // Read before the ad is started, so that a free revival granted or used up by the early
        // close would show.
        int free = UserData.GetFreeRelive();
        game.Tap("FreeRelive");
        // The key is pressed only once the ad shows its close button, for which up to 600 frames
        // are allowed.
        Assert.True(game.Finger.RunUntil(() => view.CloseButton.ActiveInHierarchy, 600), "no ad to close");

        game.Back();
        game.Advance(1f);

        // Closed early, as its close button does: no reward, and the offer is still there to answer.
        Assert.False(view.Cover.ActiveInHierarchy);
        Assert.Equal(UIID.UI_Relive, game.Facing);
        Assert.Equal(free, UserData.GetFreeRelive());
    }

    /// <summary>
    /// Opens the saving pot from home with 400 in it, at the level that unlocks it. The values are
    /// set in the constructor's callback, so they are stored before the home screen starts. The
    /// caller owns the game and must dispose it; both users assert the 400, so change them
    /// together.
    /// </summary>
    private static PlayedGame BreakablePot()
    {
        var game = new PlayedGame(() =>
        {
            UserData.SetRecentLevel(StaticData.unlockLevel_SavingPot);
            UserData.SetSavingPotGoldNum(400);
        });
        game.StartHome();
        game.Tap("SavingPot");
        game.Advance(0.6f);
        return game;
    }

    [Fact]
    public void TheChestLeftByTheKeyPaysNothingAndClaimStillDoes()
    {
        using var game = Reach(Place.ChestOpened);
        int gold = UserData.GetGold(), stars = UserData.GetStar();

        game.Back();
        game.Advance(1f);
        // The key must change neither number, and the chest must still be there for the Claim that
        // follows.
        Assert.Equal((gold, stars), (UserData.GetGold(), UserData.GetStar()));

        game.Tap("Claim");
        game.Advance(2f);
        // The price in stars is exact, so a double charge fails; the gold won is only required to
        // be more than none.
        Assert.Equal(stars - StaticData.starChestTarget, UserData.GetStar());
        Assert.True(UserData.GetGold() > gold);
    }

    /// <summary>What the player would see and what is stored.</summary>
    private static string Fingerprint(PlayedGame game)
    {
        // Lists every active screen, not just the one faced, so a screen left open underneath also
        // makes two runs differ. Empty slots are skipped by the pattern.
        string screens = string.Join(",", UIManager.Instance.Uis.Where(s => s is { ActiveInHierarchy: true }).Select(s => s!.Name));
        // Where no level or home screen exists, the null-conditional reads leave a blank instead
        // of throwing, so one format serves every place. A stored value missing from this text is
        // not compared at all.
        return $"{screens} facing {game.Facing} field {CM_Game.instance?.gameState} gold {UserData.GetGold()} "
            + $"power {UserData.GetPower()} stars {UserData.GetStar()} pot {UserData.GetSavingPotGoldNum()} "
            + $"level {UserData.GetRecentLevel()} offer {UserData.GetCurSpecialOffer()} rated {UserData.IsRate()} "
            + $"hints {UserData.GetHintNum()} page {UI_Main.instance?.m_ScrollView_Obj?.GetComponent<ScrollPageTool>()?.GetCurrentPageIndex()}";
    }
}
