/*
 * Follows the saving pot from the coins a win draws, through the gold each coin adds and the marks
 * that open its screen, to breaking it and taking the coins out. Each rule gets the current amount
 * as an argument. Only the win draw involves chance, so ScriptedDraws supplies its value and
 * records the range asked for.
 */
using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped pot: open from level 3, a win drops 5 to 9 coins of 10 gold, breakable from 300, holds 600.
public class SavingPotRulesTests
{
    private static readonly PotTables Tables = PotTables.Shipped;

    [Fact]
    public void BeforeLevelThreeAWinDropsNoCoinsAndDrawsNothing()
    {
        // With nothing scripted, a single draw would already fail inside ScriptedDraws.
        var draws = new ScriptedDraws();
        Assert.Equal(0, SavingPotRules.WinCoins(2, Tables, draws.Draw));
        Assert.Empty(draws.Asked);
    }

    [Fact]
    public void FromLevelThreeAWinDrawsItsCoins()
    {
        var draws = new ScriptedDraws(9);
        Assert.Equal(9, SavingPotRules.WinCoins(3, Tables, draws.Draw));
        // The upper bound is exclusive, so (5, 10) can give 5 to 9 coins.
        Assert.Equal([(5, 10)], draws.Asked);
    }

    /// <summary>
    /// 595 + 10 would be 605, so the last coin is cut to the 5 gold that still fit.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(595, 600)]
    // a full pot takes no more
    [InlineData(600, 600)]
    public void AWinCoinAddsTenUpToTheCapacity(int pot, int expected) =>
        Assert.Equal(expected, SavingPotRules.AfterWinCoin(pot, Tables));

    [Theory]
    [InlineData(299, false, false, 0)]
    [InlineData(300, false, false, 300)]
    [InlineData(300, true, false, 0)]
    // full at once: the break mark opens first, the capacity the next time
    [InlineData(600, false, false, 300)]
    [InlineData(600, true, false, 600)]
    [InlineData(600, true, true, 0)]
    public void ThePotScreenOpensOnceForEachMarkReached(int pot, bool breakSeen, bool fullSeen, int mark) =>
        Assert.Equal(mark, SavingPotRules.NewMark(pot, breakSeen, fullSeen, Tables));

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(600, true)]
    public void ThePotBreaksFromThreeHundred(int pot, bool expected) =>
        Assert.Equal(expected, SavingPotRules.CanBreak(pot, Tables));

    [Theory]
    [InlineData(25, 10, 15)]
    [InlineData(5, 10, 0)]
    public void ABrokenPotLosesEachCoinButNeverGoesBelowEmpty(int pot, int amount, int expected) =>
        Assert.Equal(expected, SavingPotRules.AfterTake(pot, amount));
}
