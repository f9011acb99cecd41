using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped shop: 10 gold-for-an-ad draws a day; the special offer is on after level 4, shows
// for 172800 s (two days) and rests 43200 s (half a day) before the next.
public class ShopRulesTests
{
    private static readonly ShopTables Tables = ShopTables.Shipped;

    [Theory]
    // watched so far, ads the bundle takes → count kept, pays now
    [InlineData(0, 3, 1, false)]
    [InlineData(1, 3, 2, false)]
    [InlineData(2, 3, 0, true)]
    // a one-ad bundle pays at once
    [InlineData(0, 1, 0, true)]
    public void TheLastAdABundleTakesPaysItAndStartsTheCountAgain(int watched, int needed, int after, bool pays) =>
        Assert.Equal(new BundleAdStep(after, pays), ShopRules.BundleAd(watched, needed));

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(9, 1, true)]
    [InlineData(10, 0, false)]
    // more taken than the day allows (an older build's count) still shows none left
    [InlineData(12, 0, false)]
    public void TenGoldDrawsADay(int taken, int left, bool canDraw)
    {
        Assert.Equal(left, ShopRules.FreeGoldDrawsLeft(taken, Tables));
        Assert.Equal(canDraw, ShopRules.CanDrawFreeGold(taken, Tables));
    }

    [Theory]
    [InlineData(5f, 1f, 6f)]
    // the offer expires: its rest begins below zero
    [InlineData(10f, -20f, -10f)]
    // resting exactly the 43200 s is not yet past it
    [InlineData(-43190f, -10f, -43200f)]
    // a moment past the rest the next offer shows for its two days
    [InlineData(-43195f, -10f, 172800f)]
    public void TheOfferShowsThenRestsThenShowsAgain(float clock, float delta, float expected) =>
        Assert.Equal(expected, ShopRules.OfferClockAfter(clock, delta, Tables));

    [Theory]
    [InlineData(1f, 5, true, true)]
    // expired: resting offers do not show
    [InlineData(0f, 5, true, false)]
    [InlineData(-10f, 50, true, false)]
    // level 4 is the unlock level itself: the offer shows only after it
    [InlineData(1f, 4, true, false)]
    // switched off in the build
    [InlineData(1f, 5, false, false)]
    public void TheOfferShowsAtHomeWhileItRunsAfterLevelFour(float clock, int level, bool offersOn, bool shows) =>
        Assert.Equal(shows, ShopRules.OfferShows(clock, level, Tables with { OffersOn = offersOn }));
}
