using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>A second tap 0.08 s after the first, on the spot of a control that closed its
/// screen: whatever it pays or charges happens once.</summary>
public sealed class DoubleTapFlowTests
{
    public enum Count { Gold, Power, Stars }

    // where, the control tapped twice, what it changes, by how much once
    [Theory]
    [InlineData(Place.Revival, "Relive", Count.Gold, -100)]
    [InlineData(Place.Fail, "ReliveCoin", Count.Gold, -100)]
    [InlineData(Place.Pause, "Restart", Count.Power, -1)]
    [InlineData(Place.ChestOpened, "Claim", Count.Stars, -1000)]
    [InlineData(Place.Refill, "Buy", Count.Gold, -200)]
    [InlineData(Place.StartFromHome, "StartGame", Count.Power, -1)]
    public void TheSecondTapOnAClosingScreenDoesNothing(Place place, string control, Count count, int once)
    {
        using var game = Reach(place, () => UserData.SetGold(500));
        int before = Read(count);

        game.DoubleTap(control);
        game.Advance(1f);

        Assert.Equal(before + once, Read(count));
    }

    [Fact]
    public void ACoinRevivalOnTheFailScreenAddsItsTimeOnce()
    {
        using var game = Reach(Place.Fail, () => UserData.SetGold(500));

        game.DoubleTap("ReliveCoin");
        game.Advance(1f);

        Assert.Equal(UIID.UI_Play, game.Facing);
        Assert.InRange(UI_Play.instance!.levelTime, StaticData.reliveAddGameTime - 5f, StaticData.reliveAddGameTime + 5f);
    }

    private static int Read(Count count) => count switch
    {
        Count.Gold => UserData.GetGold(),
        Count.Power => UserData.GetPower(),
        _ => UserData.GetStar(),
    };
}
