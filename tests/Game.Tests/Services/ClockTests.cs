/*
 * Checks that the infinite power, special offer and online time clocks follow game time while the
 * hub runs, stop while time is frozen and count time away once. Each countdown is seeded before
 * StartHub, and results are compared with ranges because the stored value may trail play by up to
 * a second.
 */
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class ClockTests : HubFixture
{
    public ClockTests() => SeedReturningProfile();

    // A whole day and a half of infinite power: per-frame subtraction from such a value would
    // lose a good share of each frame to float rounding.
    [Theory]
    [InlineData(100f)]
    [InlineData(129600f)]
    public void InfinitePowerRunsDownByTheGameTimePlayed(float start)
    {
        UserData.SetInfinitePower(start);
        StartHub();

        RunFor(60f);

        Assert.InRange(UserData.GetInfinitePower(), start - 60f - 0.05f, start - 59f);
    }

    [Fact]
    public void TheSpecialOfferClockRunsDownByTheGameTimePlayed()
    {
        UserData.SetSpecialOffer(1000f);
        StartHub();

        RunFor(10f);

        Assert.InRange(UserData.GetSpecialOffer(), 990f - 0.05f, 991f);
    }

    [Fact]
    public void FrozenTimeStopsTheClocksAndIsNotCountedAsTimeAwayLater()
    {
        UserData.SetInfinitePower(100f);
        StartHub();

        Sounds.IsPauseSound_True();
        RunFor(10f);
        Sounds.IsPauseSound_False();
        // A pause of no length still goes through leaving and resuming; if the ten frozen seconds
        // were counted there, about 90 would be left.
        AwayFor(TimeSpan.Zero);

        Assert.InRange(UserData.GetInfinitePower(), 99f, 100f);
    }

    [Fact]
    public void FlushingAfterAResumeDoesNotCountTheSameSecondsTwice()
    {
        UserData.SetInfinitePower(100f);
        StartHub();
        RunFor(0.5f);

        AwayFor(TimeSpan.FromSeconds(20));
        Hub!.FlushClocks();

        // Half a second played plus 20 away leaves about 79.5; counting the absence again in the
        // flush would leave about 59.5.
        Assert.InRange(UserData.GetInfinitePower(), 79f, 80f);
    }

    [Fact]
    public void OnlineTimeGrowsAboutOnceASecondOfPlay()
    {
        StartHub();

        RunFor(0.9f);
        // Less than a full second has been played, so nothing is stored yet.
        Assert.Equal(0f, UserData.GetOnlineTime());

        RunFor(4.1f);
        Assert.InRange(UserData.GetOnlineTime(), 3.9f, 5f);
    }

    [Fact]
    public void OnlineTimeStandsStillWhileTimeIsFrozen()
    {
        StartHub();
        RunFor(2.5f);
        float before = UserData.GetOnlineTime();

        Sounds.IsPauseSound_True();
        RunFor(5f);

        Assert.Equal(before, UserData.GetOnlineTime());
    }
}
