using System.Globalization;
using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>The revival both the revival offer and the fail screen sell, tapped through the pointer:
/// for gold, or for a rewarded ad while free revivals last.</summary>
public sealed class RevivalFlowTests
{
    // where, the control, paid with gold (else with a free revival and its ad)
    [Theory]
    [InlineData(Place.Revival, "Relive", true)]
    [InlineData(Place.Revival, "FreeRelive", false)]
    [InlineData(Place.Fail, "ReliveCoin", true)]
    [InlineData(Place.Fail, "ReliveRV", false)]
    public void ARevivalPaysItsPriceAndTheLevelPlaysOnWithTheRevivalTime(Place place, string control, bool withGold)
    {
        using var game = Reach(place, () => UserData.SetGold(500));
        int freeBefore = UserData.GetFreeRelive();
        (int gold, int free) = withGold ? (StaticData.relivePrice, 0) : (0, 1);

        game.Tap(control);
        if (!withGold)
            WatchTheAdToItsReward(game);

        Assert.True(game.Until(() => game.Facing == UIID.UI_Play && CM_Game.instance is { gameState: GameState.Playing }, 60 * 30),
            $"still on {game.Facing}");
        Assert.Equal((500 - gold, freeBefore - free), (UserData.GetGold(), UserData.GetFreeRelive()));
        Assert.InRange(UI_Play.instance!.levelTime, StaticData.reliveAddGameTime - 1f, StaticData.reliveAddGameTime + 1f);
        Assert.False(PlayedGame.Showing(place == Place.Revival ? UIID.UI_Relive : UIID.UI_Fail));
    }

    [Theory]
    [InlineData(Place.Revival, "Relive")]
    [InlineData(Place.Fail, "ReliveCoin")]
    public void ShortOfGoldTheNoteOpensOverTheScreenAndNothingIsSpent(Place place, string control)
    {
        using var game = Reach(place, () => UserData.SetGold(StaticData.relivePrice - 1));
        UIID screen = game.Facing;
        int free = UserData.GetFreeRelive();

        game.Tap(control);
        game.Advance(0.6f);

        Assert.Equal(UIID.UI_Prompt, game.Facing);
        Assert.Equal((StaticData.relivePrice - 1, free), (UserData.GetGold(), UserData.GetFreeRelive()));
        Assert.True(PlayedGame.Showing(screen));
        Assert.Equal(GameState.Result, CM_Game.instance!.gameState);
    }

    [Theory]
    [InlineData(Place.Revival)]
    [InlineData(Place.Fail)]
    public void TheAddGoldAdPaysItsCoinsAndCountsAgainstTheDay(Place place)
    {
        using var game = Reach(place);
        UIID screen = game.Facing;
        int gold = UserData.GetGold(), taken = UserData.GetFreeDrawGoldNum();

        game.Tap("AddGold");
        WatchTheAdToItsReward(game);
        game.Advance(2f);

        Assert.Equal(screen, game.Facing);
        // Both screens offer 100 gold an ad.
        Assert.Equal(gold + 100, UserData.GetGold());
        Assert.Equal(taken + 1, UserData.GetFreeDrawGoldNum());
        // The button's note counts the ads left today.
        Text left = game.Control("AddGold").GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "LookNum");
        Assert.Equal((StaticData.addGold_LookADNum - taken - 1).ToString(CultureInfo.InvariantCulture), left.text);
    }

    /// <summary>Waits out the rewarded ad as a player who wants the reward does, then closes it.</summary>
    private static void WatchTheAdToItsReward(PlayedGame game)
    {
        var view = game.Engine.Scene.FindObjectOfType<DesktopAdView>()!;
        Assert.True(game.Finger.RunUntil(() => view.Cover.ActiveInHierarchy && view.Countdown.text == "Reward granted", 60 * 60), "no reward");
        game.Finger.Click(view.CloseButton);
    }
}
