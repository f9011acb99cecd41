using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped revival: 100 gold, 60 s on the clock, 5 free ones a day.
public class RevivalRulesTests
{
    private static readonly RevivalTables Tables = RevivalTables.Shipped;

    [Theory]
    [InlineData(0, false, 0)]
    // not enough gold: nothing spent
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    [InlineData(250, true, 150)]
    public void ARevivalCostsAHundredGold(int gold, bool paid, int left) =>
        Assert.Equal(new GoldPayment(paid, left), RevivalRules.Buy(gold, Tables));

    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void AFreeRevivalUsesOneOfTodaysNeverBelowNone(int left, int after) =>
        Assert.Equal(after, RevivalRules.FreeLeftAfterUse(left));

    [Theory]
    // the time ran out: the clock starts again at 60 whatever crumb was left
    [InlineData(0.4f, true, 60f)]
    // the tray filled: 60 more on what was left
    [InlineData(12.5f, false, 72.5f)]
    [InlineData(0f, false, 60f)]
    public void ARevivalPutsSixtySecondsOnTheClock(float left, bool timeRanOut, float expected) =>
        Assert.Equal(expected, RevivalRules.ClockAfter(left, timeRanOut, Tables));
}
