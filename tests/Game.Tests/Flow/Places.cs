/*
 * Brings a fresh PlayedGame to a named place, so that a flow test can begin there. Reach writes
 * the profile through StartProfile, lets the game start, waits for home and then taps its way on
 * with the same pointer a player uses. A place therefore depends on two switches that must agree:
 * the profile decides which screens the game offers, and the taps decide which of them is entered.
 * The caller owns the returned game and disposes it.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Flow;

/// <summary>Places in the game a player reaches from the start, with the stored profile that
/// leads there, and the taps that do.</summary>
public static class Places
{
    public enum Place
    {
        Loading, HomeMainPage, HomeShopPage, Settings, SettingsCredits, SettingsReset, Refill, AdRemoval, SpecialOffer,
        ChestClosed, ChestOpened, StartFromHome, StartAfterFail, Play, Pause, Purchase, Revival, NoGoldNote,
        Fail, WinPayout, WinSummary, WinSummaryChestDue, Rating, RatingThanks, PotFromWin, RankBoard,
    }

    /// <summary>A new game played from its start up to the place, through the pointer.</summary>
    public static PlayedGame Reach(Place place, Action? moreProfile = null)
    {
        // StartProfile runs first, so a value set by moreProfile wins over the one the place
        // chose. Both run before the game starts.
        PlayedGame game = new(() => { StartProfile(place); moreProfile?.Invoke(); }, rankBoard: place == Place.RankBoard);
        // Loading returns after a single frame, because StartHome and the closing wait would run
        // the bar on.
        if (place == Place.Loading)
        {
            game.Finger.Frame();
            return game;
        }
        game.StartHome();
        // HomeMainPage and SpecialOffer have no case: StartHome already ends at the first, and the
        // offer comes up by itself from the stored profile.
        switch (place)
        {
            case Place.HomeShopPage: game.Tap("Shop"); break;
            case Place.Settings: game.Tap("Setting"); break;
            case Place.SettingsCredits: game.Tap("Setting"); game.Advance(0.6f); game.TapInList("About"); break;
            case Place.SettingsReset: game.Tap("Setting"); game.Advance(0.6f); game.TapInList("Reset"); break;
            case Place.Refill: game.Tap("AddPower"); break;
            case Place.AdRemoval: game.Tap("NoADs"); break;
            case Place.ChestClosed: game.Tap("StarChest"); break;
            case Place.ChestOpened:
                game.Tap("StarChest");
                game.Advance(0.6f);
                game.Tap("Open");
                // HasControl also asks that the button is interactable and uncovered, so this
                // waits out the opening, for at most 600 frames.
                Assert.True(game.Until(() => game.HasControl("Claim"), 600));
                break;
            case Place.StartFromHome: game.Tap("StartGame"); break;
            case Place.Play: game.StartLevel(); break;
            case Place.Pause: game.StartLevel(); game.Tap("Pause"); break;
            case Place.Purchase: game.StartLevel(); game.Tap("Hint"); break;
            case Place.Revival: game.StartLevel(); game.WaitOutTheClock(); break;
            // Needs less gold than the revival costs; a moreProfile that grants enough would buy
            // the revival instead of opening the note.
            case Place.NoGoldNote: game.StartLevel(); game.WaitOutTheClock(); game.Advance(0.6f); game.Tap("Relive"); break;
            case Place.Fail: game.StartLevel(); game.WaitOutTheClock(); game.Advance(0.6f); game.Tap("GiveUp"); break;
            case Place.StartAfterFail:
                game.StartLevel(); game.WaitOutTheClock(); game.Advance(0.6f); game.Tap("GiveUp");
                game.Advance(0.6f); game.Tap("Restart");
                break;
            case Place.WinPayout: game.StartLevel(); game.PlayToTheEnd(); break;
            case Place.WinSummary or Place.WinSummaryChestDue: game.StartLevel(); game.PlayToTheEnd(); game.ThroughThePayout(); break;
            // The same steps as WinPayout; the stored level or the rankBoard flag decides which
            // screen follows the win.
            case Place.Rating or Place.RankBoard: game.StartLevel(); game.PlayToTheEnd(); break;
            // Two stars, then the thank-you panel with its own way on.
            case Place.RatingThanks:
                game.StartLevel();
                game.PlayToTheEnd();
                game.Advance(0.6f);
                game.Tap("Star2");
                game.Tap("Confirm");
                break;
            case Place.PotFromWin:
                game.StartLevel();
                game.PlayToTheEnd();
                // PlayToTheEnd returns on the first screen after play, which need not be the pot,
                // so this waits on and closes an ad in the way.
                Assert.True(game.Until(() => game.Facing == UIID.UI_SavingPot, 600));
                break;
        }
        game.Advance(0.6f);
        return game;
    }

    /// <summary>What the profile holds before the game starts, so the place can be reached.</summary>
    private static void StartProfile(Place place)
    {
        // A place without a case here writes nothing and starts from the default profile.
        switch (place)
        {
            case Place.Refill:
                UserData.SetPower(0);
                break;
            case Place.SpecialOffer:
                UserData.SetRecentLevel(StaticData.unlockLevel_SpecialOffer + 1);
                UserData.SetSpecialOffer(1000f);
                break;
            case Place.ChestClosed or Place.ChestOpened:
                UserData.SetRecentLevel(StaticData.unlockLevel_StarChest);
                UserData.SetStar(StaticData.starChestTarget + 2);
                break;
            case Place.Purchase:
                UserData.SetHintNum(0);
                break;
            // The win that reaches level 5 has a level chest waiting at home.
            case Place.WinSummaryChestDue:
                UserData.SetRecentLevel(4);
                break;
            case Place.Rating or Place.RatingThanks:
                UserData.SetRecentLevel(StaticData.firstRateLevel);
                break;
            // The win's coins carry the pot over the break-open mark.
            case Place.PotFromWin:
                UserData.SetRecentLevel(4);
                // One coin below the mark, so a win that adds even a single coin reaches it.
                UserData.SetSavingPotGoldNum(StaticData.savingPot_CanDrawNum - 1);
                break;
        }
    }

}
