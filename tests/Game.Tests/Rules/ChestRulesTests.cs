using PilePick.Foundations;
using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped chests: a star chest costs 1000 stars, a level chest comes every 5 levels, a chest
// holds 10 to 19 gold and a pack of 2 (the pack's range is 2 to 2, so its draw is always 2). Props
// come on offer at levels 1 (hint, undo), 3 (magnet), 10 (freeze) and 15 (added time).
public class ChestRulesTests
{
    private static readonly ChestTables Tables = ChestTables.Shipped;

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { ItemType.Hint, ItemType.Return })]
    [InlineData(3, new[] { ItemType.Hint, ItemType.Magnet, ItemType.Return })]
    [InlineData(10, new[] { ItemType.Hint, ItemType.CoolTime, ItemType.Magnet, ItemType.Return })]
    [InlineData(15, new[] { ItemType.Hint, ItemType.CoolTime, ItemType.Magnet, ItemType.AddLevelTime, ItemType.Return })]
    public void TheChestOffersThePropsUnlockedAtTheLevelInTheirFixedOrder(int level, int[] expected) =>
        Assert.Equal(expected, ChestRules.PropsOnOffer(level, PropTables.Shipped));

    private static readonly int[] ThreeProps = [ItemType.Hint, ItemType.Magnet, ItemType.Return];

    [Fact]
    public void TheWinCardsChestDrawsAnyPropOnOfferThenItsPackThenTheGold()
    {
        var draws = new ScriptedDraws(1, 2, 17);
        Assert.Equal(new ChestContents(ItemType.Magnet, 2, 17), ChestRules.OpenOnWin(ThreeProps, Tables, draws.Draw));
        Assert.Equal([(0, 3), (2, 2), (10, 20)], draws.Asked);
    }

    [Fact]
    public void TheHomeChestHoldsThePropUnlockedLast()
    {
        var draws = new ScriptedDraws(2, 12);
        Assert.Equal(new ChestContents(ItemType.Return, 2, 12), ChestRules.OpenAtHome(ThreeProps, Tables, draws.Draw));
        Assert.Equal([(2, 2), (10, 20)], draws.Asked);
    }

    [Fact]
    public void WithNoPropOnOfferAChestHoldsGoldOnlyAndDrawsNothingElse()
    {
        foreach (var open in new Func<IReadOnlyList<int>, ChestTables, Draw, ChestContents>[] { ChestRules.OpenOnWin, ChestRules.OpenAtHome })
        {
            var draws = new ScriptedDraws(19);
            ChestContents chest = open([], Tables, draws.Draw);
            Assert.Equal(new ChestContents(ItemType.Nothing, 0, 19), chest);
            Assert.False(chest.HasProp);
            Assert.Equal([(10, 20)], draws.Asked);
        }
    }

    [Theory]
    [InlineData(1240, 1, 240)]
    [InlineData(1000, 1, 0)]
    [InlineData(2999, 2, 1999)]
    public void EachThousandStarsPaysForOneStarChest(int stars, int ready, int after)
    {
        Assert.Equal(ready, ChestRules.StarChestsReady(stars, Tables));
        Assert.Equal(after, ChestRules.StarsAfterStarChest(stars, Tables));
    }

    [Theory]
    // level, level chests taken, the next one taken, stars → a chest waits at home
    [InlineData(4, 0, false, 0, false)]
    [InlineData(5, 0, false, 0, true)]
    [InlineData(9, 1, false, 0, false)]
    [InlineData(10, 1, false, 0, true)]
    [InlineData(10, 1, true, 0, false)]
    [InlineData(3, 0, false, 999, false)]
    [InlineData(3, 0, false, 1000, true)]
    public void AChestWaitsAtEachFifthLevelNotTakenOrAtAThousandStars(int level, int taken, bool nextTaken, int stars, bool waiting) =>
        Assert.Equal(waiting, ChestRules.ChestWaiting(level, taken, nextTaken, stars, Tables));
}
