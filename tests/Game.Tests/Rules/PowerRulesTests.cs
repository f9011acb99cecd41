using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped power: a cap of 5, one back every 1800 s, an ad refills 1, 200 gold buy 5, a level costs 1.
public class PowerRulesTests
{
    private static readonly PowerTables Tables = PowerTables.Shipped;

    [Theory]
    // power, unlimited, cost → paid, left, the recovery clock starts
    [InlineData(5, false, 1, true, 4, true)]
    [InlineData(3, false, 1, true, 2, false)]
    [InlineData(0, false, 1, false, 0, false)]
    // unlimited power: free even at zero
    [InlineData(0, true, 1, true, 0, false)]
    // unlimited at the cap: nothing spent, yet the clock starts as the counter leaves full
    [InlineData(5, true, 1, true, 5, true)]
    public void ALevelCostsPowerUnlessUnlimitedPowerRuns(int power, bool unlimited, int cost, bool paid, int left, bool clock) =>
        Assert.Equal(new PowerSpend(paid, left, clock), PowerRules.Spend(power, unlimited, cost, Tables));

    [Theory]
    [InlineData(2, 2, 4)]
    [InlineData(4, 1, 5)]
    // at the cap a gain is lost
    [InlineData(5, 1, 5)]
    // a gold refill of 5 from 3 stops at the cap
    [InlineData(3, 5, 5)]
    public void PowerNeverPassesTheCap(int power, int gain, int expected) =>
        Assert.Equal(expected, PowerRules.AfterGain(power, gain, Tables));

    [Theory]
    // seconds since the stamp → power recovered when the counter is shown, by the running countdown
    [InlineData(0, 0, 0)]
    [InlineData(1799, 0, 0)]
    // exactly one period: the countdown pays it, the counter shown waits for the next second
    [InlineData(1800, 0, 1)]
    [InlineData(1801, 1, 1)]
    // 3599 s is one whole period; the part of the next is dropped
    [InlineData(3599, 1, 1)]
    [InlineData(5400, 3, 3)]
    public void PowerRecoversOnePerWholePeriod(int elapsed, int onShow, int onTick)
    {
        Assert.Equal(onShow, PowerRules.RecoveredOnShow(elapsed, Tables));
        Assert.Equal(onTick, PowerRules.RecoveredOnTick(elapsed, Tables));
    }

    [Theory]
    [InlineData(0, 1800)]
    [InlineData(600, 1200)]
    [InlineData(1800, 0)]
    public void TheCountdownShowsTheSecondsToTheNextPower(int elapsed, int expected) =>
        Assert.Equal(expected, PowerRules.SecondsToNext(elapsed, Tables));

    [Theory]
    [InlineData(0f, 3600f, 3600f)]
    [InlineData(1800f, 3600f, 5400f)]
    // running down past zero stops at none
    [InlineData(100f, -200f, 0f)]
    public void UnlimitedPowerAddsUpAndNeverGoesBelowNone(float left, float change, float expected) =>
        Assert.Equal(expected, PowerRules.UnlimitedAfter(left, change));

    [Theory]
    [InlineData(199, false, 199)]
    [InlineData(200, true, 0)]
    [InlineData(1000, true, 800)]
    public void AGoldRefillCostsTwoHundred(int gold, bool paid, int left) =>
        Assert.Equal(new GoldPayment(paid, left), PowerRules.BuyRefill(gold, Tables));
}
