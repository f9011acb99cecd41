/*
 * Checks how CoinSplit divides gold into flying coins: whatever the count, the amounts must add up
 * to the whole sum, because the last coin takes the difference.
 */
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

/// <summary>
/// A shop coin is worth gold / coins + 1: 100 in 10 gives nine 11s and a 1, and 5 in 10 gives nine
/// 1s and -4. Zero coins count as one. The pot has content / 50 + 1 coins, so 420 gives eight 50s
/// and a 20.
/// </summary>
public class CoinSplitTests
{
    // gold, coins → the coins' amounts
    [Theory]
    [InlineData(100, 10, new[] { 11, 11, 11, 11, 11, 11, 11, 11, 11, 1 })]
    [InlineData(30, 3, new[] { 11, 11, 8 })]
    [InlineData(5, 10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, -4 })]
    [InlineData(100, 1, new[] { 100 })]
    [InlineData(100, 0, new[] { 100 })]
    public void ShopCoinsAlwaysAddUpToTheGold(int gold, int coins, int[] expected)
    {
        int count = CoinSplit.ShopCount(coins);
        int[] amounts = Enumerable.Range(0, count).Select(i => CoinSplit.ShopAmount(gold, count, i)).ToArray();
        Assert.Equal(expected, amounts);
        Assert.Equal(gold, amounts.Sum());
    }

    // pot content → coin count and the last coin
    [Theory]
    [InlineData(420, 9, 20)]
    [InlineData(300, 7, 0)]
    [InlineData(600, 13, 0)]
    [InlineData(49, 1, 49)]
    [InlineData(0, 1, 0)]
    public void PotCoinsAreFiftiesAndTheRest(int content, int count, int last)
    {
        Assert.Equal(count, CoinSplit.PotCount(content));
        int[] amounts = Enumerable.Range(0, count).Select(i => CoinSplit.PotAmount(content, i)).ToArray();
        Assert.Equal(last, amounts[^1]);
        Assert.All(amounts[..^1], a => Assert.Equal(CoinSplit.PotCoinSize, a));
        Assert.Equal(content, amounts.Sum());
    }
}
