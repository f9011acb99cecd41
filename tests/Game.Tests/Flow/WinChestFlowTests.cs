using PilePick.Foundations;
using PilePick.Profile;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>The star chest a win's stars fill, on the win screen, opened and claimed through the pointer.</summary>
public sealed class WinChestFlowTests
{
    /// <summary>Claim tapped twice, the second time that many seconds later, while the paid chest leaves.</summary>
    [Theory]
    [InlineData(0.08f)]
    [InlineData(0.3f)]
    public void AClaimTakesTheStarsOfOneChestOnce(float gap)
    {
        using var game = Reach(Place.WinPayout, () =>
        {
            UserData.SetRecentLevel(StaticData.unlockLevel_StarChest + 1);
            UserData.SetStar(StaticData.starChestTarget - 1);
        });
        foreach (string step in new[] { "Claim", "Open" })
        {
            Assert.True(game.Until(() => game.HasControl(step), 60 * 20), $"no {step}");
            game.Tap(step);
        }
        Assert.True(game.Until(() => game.HasControl("ClaimChest"), 60 * 20), "no ClaimChest");
        int stars = UserData.GetStar(), gold = UserData.GetGold();

        game.Finger.DoubleTap(game.Control("ClaimChest"), gap);
        game.Advance(1f);

        Assert.Equal(stars - StaticData.starChestTarget, UserData.GetStar());
        Assert.InRange(UserData.GetGold() - gold, StaticData.openChest_MinGoldNum, StaticData.openChest_MaxGoldNum);
    }
}
