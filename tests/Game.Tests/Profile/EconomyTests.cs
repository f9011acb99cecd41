/*
 * Pins the arithmetic of the player's balances in UserData: gold, power, infinite power time,
 * saving pot and stars. Most tests set a stored amount, apply one change and read the balance
 * back. The limits differ by balance: gold refuses a cost it cannot cover, while power and the
 * saving pot clamp to their bounds.
 */
using PilePick.Profile;

namespace PilePick.Tests.Profile;

public class EconomyTests : ProfileFixture
{
    [Fact]
    public void GainsFeedTheLifetimeTotalAndSpendingDoesNot()
    {
        UserData.AddGold(50);
        UserData.AddGold(50);
        Assert.Equal(100, UserData.GetGold());
        Assert.Equal(100, UserData.GetGoldSum());

        // Spending lowers only the balance; the lifetime total must stay at 100.
        Assert.True(UserData.SubGold(30));
        Assert.Equal(70, UserData.GetGold());
        Assert.Equal(100, UserData.GetGoldSum());

        // Setting gold directly is not a gain.
        UserData.SetGold(500);
        Assert.Equal(100, UserData.GetGoldSum());
    }

    /// <summary>
    /// Payment is all or nothing: a cost of 21 against 20 is refused and leaves the 20 untouched.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true, 0)]
    [InlineData(20, 21, false, 20)]
    [InlineData(0, 1, false, 0)]
    public void SubGoldSpendsOnlyWhatThereIs(int stored, int cost, bool paid, int left)
    {
        UserData.SetGold(stored);
        Assert.Equal(paid, UserData.SubGold(cost));
        Assert.Equal(left, UserData.GetGold());
    }

    /// <summary>
    /// The cap is 5, so 4 + 3 = 7 is stored as 5, and adding to a full balance changes nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5)]
    [InlineData(0, 2, 2)]
    [InlineData(5, 1, 5)]
    public void AddPowerStopsAtTheCap(int stored, int add, int expected)
    {
        UserData.SetPower(stored);
        UserData.AddPower(add);
        Assert.Equal(expected, UserData.GetPower());
    }

    /// <summary>
    /// Any remaining infinite time, even 0.01 seconds, makes the cost free: power 0 can still pay,
    /// and 3 stays 3. Without it, a cost of 1 takes 3 down to 2 and fails at 0.
    /// </summary>
    [Theory]
    // power, infinite seconds, cost, result, power after
    [InlineData(0, 10f, 1, true, 0)]
    [InlineData(0, 0f, 1, false, 0)]
    [InlineData(3, 0f, 1, true, 2)]
    [InlineData(1, 0f, 1, true, 0)]
    [InlineData(3, 0.01f, 3, true, 3)]
    public void SubPowerIsFreeWhileInfinitePowerRuns(int power, float infinite, int cost, bool paid, int after)
    {
        UserData.SetPower(power);
        UserData.SetInfinitePower(infinite);
        Assert.Equal(paid, UserData.SubPower(cost));
        Assert.Equal(after, UserData.GetPower());
    }

    [Theory]
    // stored, change (+ add, - sub), expected
    [InlineData(10f, -4f, 6f)]
    [InlineData(10f, -30f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(10f, 5f, 15f)]
    [InlineData(10f, -15f, 0f)]
    public void InfinitePowerNeverDropsBelowZero(float stored, float change, float expected)
    {
        UserData.SetInfinitePower(stored);
        // The sign picks the method, and each receives a positive amount: -30 calls
        // SubInfinitePower(30), and 10 - 30 is held at 0.
        if (change < 0)
            UserData.SubInfinitePower(-change);
        else
            UserData.AddInfinitePower(change);
        Assert.Equal(expected, UserData.GetInfinitePower());
        Assert.Equal(expected > 0, UserData.IsInfinitePower());
    }

    [Fact]
    public void AClockSetBackGivesInfinitePowerTimeBack()
    {
        // A refresh after the clock went back passes a negative elapsed time.
        UserData.SetInfinitePower(10f);
        // 10 - (-20) = 30, so the subtraction must accept a negative amount; rejecting it or
        // treating it as zero would break this.
        UserData.SubInfinitePower(-20f);
        Assert.Equal(30f, UserData.GetInfinitePower());
    }

    /// <summary>
    /// Capacity is 600: 550 + 100 = 650 is cut to 600, and the surplus 50 is dropped.
    /// </summary>
    [Theory]
    [InlineData(550, 100, 600)]
    [InlineData(0, 300, 300)]
    [InlineData(600, 1, 600)]
    public void AddSavingPotStopsAtCapacity(int stored, int add, int expected)
    {
        UserData.SetSavingPotGoldNum(stored);
        UserData.AddSavingPotGoldNum(add);
        Assert.Equal(expected, UserData.GetSavingPotGoldNum());
    }

    /// <summary>
    /// Unlike SubGold, taking more than there is still goes through: 50 - 100 empties the pot to 0.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 200)]
    [InlineData(50, 100, 0)]
    public void SubSavingPotStopsAtEmpty(int stored, int sub, int expected)
    {
        UserData.SetSavingPotGoldNum(stored);
        UserData.SubSavingPotGoldNum(sub);
        Assert.Equal(expected, UserData.GetSavingPotGoldNum());
    }

    [Fact]
    public void StarsAccumulate()
    {
        UserData.AddStar(7);
        UserData.AddStar(5);
        Assert.Equal(12, UserData.GetStar());
    }
}
