/*
 * Checks the daily ad counter, which returns a milestone name on the third, fifth and tenth call
 * for a reward name and null otherwise. The helper Calls drives the counter and keeps only the
 * hits, while the fixture's clock decides which day it is. Call numbers in the expectations are
 * relative to each Calls run, not to the day.
 */
using PilePick.Profile;

namespace PilePick.Tests.Profile;

public class AdMilestoneTests : ProfileFixture
{
    /// <summary>The calls (1-based) that reached a milestone, with the milestone.</summary>
    private static List<(int call, string value)> Calls(string name, int count)
    {
        var hits = new List<(int, string)>();
        for (int call = 1; call <= count; call++)
        {
            if (UserData.AddDayLookADSum(name) is { } milestone)
                hits.Add((call, milestone));
        }
        return hits;
    }

    [Fact]
    public void TheThirdFifthAndTenthAdOfADayAreReported()
    {
        var hits = Calls("Hint", 10);
        Assert.Equal([(3, "Hint_3"), (5, "Hint_5"), (10, "Hint_10")], hits);
        Assert.Equal(10, UserData.GetDayLookADSum("Hint"));
        // This counts milestones already reported, so after ten calls it is 3, not 10.
        Assert.Equal(3, UserData.GetIsStatisticADSum("Hint"));
        Assert.Equal("2024-05-10", UserData.GetToday_1("AD_Hint"));
    }

    [Fact]
    public void AfterTheLastMilestoneTheDayIsNotCounted()
    {
        Calls("Hint", 10);
        var before = Store.Snapshot();
        // Equal snapshots show that further calls write nothing at all, not merely that they
        // report nothing.
        Assert.Empty(Calls("Hint", 5));
        Assert.Equal(before, Store.Snapshot());
    }

    [Fact]
    public void ANewDayStartsFromZero()
    {
        Calls("Hint", 11);
        Clock.Now = Start.AddDays(1);

        UserData.AddDayLookADSum("Hint");
        Assert.Equal(1, UserData.GetDayLookADSum("Hint"));
        Assert.Equal(0, UserData.GetIsStatisticADSum("Hint"));
        // The call above made the count 1, so the second of these two brings it to 3.
        Assert.Equal([(2, "Hint_3")], Calls("Hint", 2));
    }

    [Fact]
    public void EachRewardNameHasItsOwnCount()
    {
        Calls("Hint", 2);
        Assert.Empty(Calls("Gold", 2));
        // Two earlier Hint calls plus this one make three; the Gold calls in between did not add
        // to it.
        Assert.Equal([(1, "Hint_3")], Calls("Hint", 1));
    }

    [Fact]
    public void AReachedMilestoneIsKeptAsReported()
    {
        Calls("Hint", 3);
        Assert.Equal(1, UserData.GetIsStatisticADSum("Hint"));
        Assert.True(UserData.IsStatisticADSum("Hint"));
    }
}
