using PilePick.Rules;

namespace PilePick.Tests.Rules;

// Figures worked out from the shipped tables: a win gives 1 power back up to a cap of 5, the card
// offers x3, x5, x7 or x10 (the last two marked), and the award moves 10 to 19 of 100.
public class WinRulesTests
{
    private static readonly WinTables Tables = WinTables.Shipped;

    private static readonly AwardOdds[] NoLists = [];

    [Theory]
    // zero stars: nothing added, power 3 → 4, offer 0 is x3
    [InlineData(0, 40, 3, 0, 40, 4, 3, false)]
    // power at the cap stays there
    [InlineData(12, 100, 5, 1, 112, 5, 5, false)]
    // above the cap (a refill can leave more) the win brings it down to the cap, as the counter always did
    [InlineData(12, 100, 9, 2, 112, 5, 7, true)]
    // the highest multiplier is the last offer, marked rich
    [InlineData(30, 0, 0, 3, 30, 1, 10, true)]
    public void TheCardPaysPowerAndStarsAndOffersADoubling(int levelStars, int profileStars, int power, int offerDraw,
        int starsAfter, int powerAfter, int multiplier, bool rich)
    {
        var draws = new ScriptedDraws(offerDraw);
        WinPayout payout = WinRules.Pay(new WinInput(levelStars, profileStars, power, -1, 0, [], NoLists), Tables, draws.Draw);

        Assert.Equal(starsAfter, payout.StarsAfter);
        Assert.Equal(powerAfter, payout.PowerAfter);
        Assert.Equal(new DoubleOffer(multiplier, rich), payout.Double);
        Assert.Equal([(0, 4)], draws.Asked);
    }

    [Theory]
    // 30 + 10 = 40: the bar moves, nothing unlocks
    [InlineData(30, 10, 40, false, 40)]
    // 81 + 19 = 100 exactly: won, stored progress starts again at 0
    [InlineData(81, 19, 100, true, 0)]
    // 95 + 15 = 110: won, the bar may show past the mark
    [InlineData(95, 15, 110, true, 0)]
    public void TheAwardMovesAndCompletesAtAHundred(int from, int gain, int to, bool completed, int stored)
    {
        AwardOdds[] lists = [new(2, 50, false), new(3, 50, false)];
        // offer, progress, and (completed only) the next list: pick 1 of [1, 50) → list 3
        var draws = new ScriptedDraws(completed ? [0, gain, 1] : [0, gain]);
        WinPayout payout = WinRules.Pay(new WinInput(5, 0, 5, 2, from, [21, 22, 23], lists), Tables, draws.Draw);

        AwardStep award = payout.Award;
        Assert.Equal((2, from, to, completed, stored), (award.ListId, award.From, award.To, award.Completed, award.StoredProgress));
        Assert.Equal(completed ? [21, 22, 23] : [], award.UnlockedKinds);
        Assert.Equal(completed ? 3 : 2, award.NextListId);
        Assert.Equal((10, 20), draws.Asked[1]);
        Assert.True(draws.AllUsed);
    }

    [Fact]
    public void WithEveryListWonTheAwardDrawsNothing()
    {
        var draws = new ScriptedDraws(0);
        WinPayout payout = WinRules.Pay(new WinInput(5, 0, 5, -1, 70, [], NoLists), Tables, draws.Draw);

        Assert.Same(AwardStep.None, payout.Award);
        Assert.False(payout.Award.Active);
        Assert.Single(draws.Asked);
    }

    // Lists 1 (odd 10), 3 (odd 0) and 5 (odd 40) are still locked; 2 was just won and 4 is unlocked:
    // running totals 10, 10, 50, so the pick falls in [1, 50).
    private static readonly AwardOdds[] Lists = [new(1, 10, false), new(2, 30, false), new(3, 0, false), new(4, 20, true), new(5, 40, false)];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 5)]
    [InlineData(49, 5)]
    public void TheNextAwardIsWeightedByTheLockedListsOdds(int pick, int expected)
    {
        var draws = new ScriptedDraws(pick);
        Assert.Equal(expected, WinRules.NextAward(Lists, 2, draws.Draw));
        Assert.Equal([(1, 50)], draws.Asked);
    }

    [Fact]
    public void WhenNoListIsLeftThereIsNoNextAwardAndNoDraw()
    {
        var draws = new ScriptedDraws();
        AwardOdds[] lists = [new(1, 10, true), new(2, 30, false), new(3, 0, false)];
        Assert.Equal(-1, WinRules.NextAward(lists, 2, draws.Draw));
    }

    [Theory]
    // a plain claim adds nothing more: the level's stars were paid as the card opened
    [InlineData(112, 12, 1, 112)]
    // x3: 12 × 2 more
    [InlineData(112, 12, 3, 136)]
    // the highest, x10: 12 × 9 more
    [InlineData(112, 12, 10, 220)]
    // zero stars doubled are still none
    [InlineData(40, 0, 10, 40)]
    public void AClaimAddsTheRestOfTheMultiple(int profileStars, int levelStars, int multiplier, int expected) =>
        Assert.Equal(expected, WinRules.StarsAfterClaim(profileStars, levelStars, multiplier));
}
