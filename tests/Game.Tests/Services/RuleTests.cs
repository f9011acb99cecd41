/*
 * Pins small pure rules by example: picking from running totals, stars for time left, angles round
 * a full turn and level numbers as text. Each test calls a static method directly, with no engine,
 * profile or shared state.
 */
using System.Numerics;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class RuleTests
{
    // Running totals of weights {1: 3, 2: 8, 3: 10}
    [Theory]
    [InlineData(5, 2)]
    [InlineData(10, -1)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(9, 3)]
    public void DicKeyIsTheFirstEntryAboveTheNumber(int num, int expected)
    {
        var totals = new Dictionary<int, int> { [1] = 3, [2] = 8, [3] = 10 };

        // The total must be strictly greater: 3 passes over the total 3 and takes key 2, and 10
        // exceeds no total, which gives -1.
        Assert.Equal(expected, GameRules.GetDicKey(num, totals));
    }

    [Fact]
    public void DicKeyFollowsInsertionOrderNotKeyOrder()
    {
        var totals = new Dictionary<int, int> { [7] = 4, [2] = 9 };

        // The total 4 of key 7 comes first and is above 1. In key order, key 2 with its 9 would
        // have won.
        Assert.Equal(7, GameRules.GetDicKey(1, totals));
        Assert.Equal(2, GameRules.GetDicKey(4, totals));
        Assert.Equal(-1, GameRules.GetDicKey(0, []));
    }

    [Theory]
    [InlineData(29.9f, 3)]
    [InlineData(0f, 1)]
    [InlineData(9.99f, 1)]
    [InlineData(10f, 2)]
    [InlineData(125f, 13)]
    public void ResultStarsAreOnePlusOnePerTenSecondsLeft(float secondsLeft, int expected)
    {
        // Part steps are dropped: 29.9 gives 1 + 2 = 3, and 10 already gives 2.
        Assert.Equal(expected, PilePick.Rules.LevelStars.TimeStars(secondsLeft, relaxedTimer: false));
    }

    // from (x, y), to (x, y) in the ground plane → degrees
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, 270f)]
    [InlineData(1f, 0f, 1f, 1f, 45f)]
    [InlineData(1f, 0f, 1f, -1f, 315f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(2f, 0f, 5f, 0f, 360f)]
    public void Angle360CountsRoundByTheCrossProduct(float fx, float fy, float tx, float ty, float expected)
    {
        // A negative z of the cross product turns the angle into 360 minus it: (0, 1) to (1, 0)
        // gives 270. Equal directions give 360, not 0.
        Assert.Equal(expected, GameRules.Angle_360(new Vector3(fx, fy, 0f), new Vector3(tx, ty, 0f)), 3);
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(12, "12")]
    [InlineData(123, "123")]
    [InlineData(0, "00")]
    public void LevelTextHasAtLeastTwoDigits(int level, string expected)
    {
        Assert.Equal(expected, Formats.GetLevelText(level));
    }
}
