/*
 * Drives a hand-set clock through the time-dependent parts of `UserData`: second and day stamps,
 * the login run, the special-offer countdown and online time. The base fixture gives each test
 * case an empty store and a clock at noon on 2024-05-10. A test writes at one moment, moves the
 * clock, then checks what counts as passed. Stamps hold at the latest moment seen, so a clock set
 * back neither starts a new day nor breaks a run.
 */
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Profile;

public class ProfileClockTests : ProfileFixture
{
    [Fact]
    public void StampingTwiceWithinOneSecondWritesOnce()
    {
        // Wraps the fixture's store and must replace `Platform.Prefs` before the first stamp, or
        // that write goes uncounted.
        var counting = new CountingPreferenceStore(Store);
        Platform.Prefs = counting;
        Clock.Now = Start.AddSeconds(0.2);

        UserData.SetTodayTime("power");
        // 0.2 + 0.7 = 0.9 s is still second 12:00:00, so the stamp text is unchanged and nothing
        // is written; the next 0.2 s reaches 1.1 and a new second.
        Clock.AdvanceSeconds(0.7);
        Assert.False(UserData.IsPassDayTime("power"));
        UserData.SetTodayTime("power");
        Assert.Equal(1, counting.WritesOf("time_power"));

        Clock.AdvanceSeconds(0.2);
        Assert.True(UserData.IsPassDayTime("power"));
        UserData.SetTodayTime("power");
        Assert.Equal(2, counting.WritesOf("time_power"));
        Assert.Equal("2024-05-10-12:00:01", UserData.GetTodayTime("power"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    // A day set back is not a new one: only a day past the latest seen is.
    [InlineData(-1, false)]
    [InlineData(-20000, false)]
    public void ADayCountsAsNewOnlyPastTheLatestDaySeen(int daysMoved, bool passed)
    {
        UserData.SetToday();
        UserData.SetToday_1("AD_Hint");
        Assert.Equal("2024-05-10", UserData.GetToday());

        Clock.Now = Start.AddDays(daysMoved);
        Assert.Equal(passed, UserData.IsPassDay());
        Assert.Equal(passed, UserData.IsPassDay_1("AD_Hint"));

        // Stamping again after a set-back clock must not store the earlier day, or the return of
        // the real date would count as new.
        UserData.SetToday();
        UserData.SetToday_1("AD_Hint");
        Assert.False(UserData.IsPassDay());
        Assert.Equal(LocalTime.GetToday(), UserData.GetToday_1("AD_Hint"));
        Assert.Equal(daysMoved > 0 ? "2024-05-11" : "2024-05-10", UserData.GetToday());
    }

    [Fact]
    public void DayStampsOfDifferentNamesAreIndependent()
    {
        UserData.SetToday_1("AD_Hint");
        Assert.False(UserData.IsPassDay_1("AD_Hint"));
        Assert.True(UserData.IsPassDay_1("AD_Gold"));
        Assert.True(UserData.IsPassDay());
    }

    /// <summary>
    /// The run grows while fewer than two whole days have elapsed: 47.9 h is cut to 1 day and gives
    /// 2, while 48 h is 2 days and restarts at 1.
    /// </summary>
    [Theory]
    // hours between the first and the second new-day update, run length after it
    [InlineData(24, 2)]
    [InlineData(47.9, 2)]
    [InlineData(48, 1)]
    [InlineData(72, 1)]
    // A clock set back does not break the run.
    [InlineData(-24, 2)]
    public void ContinuousLoginRunsBreakAfterTwoWholeDays(double hours, int expected)
    {
        UserData.AddContinuousLoginDays();
        Assert.Equal(1, UserData.GetContinuousLoginDays());
        Assert.Equal(Stamp(Start), UserData.GetTodayTime("ContinuousLogin"));

        Clock.Now = Start.AddHours(hours);
        UserData.AddContinuousLoginDays();
        Assert.Equal(expected, UserData.GetContinuousLoginDays());
        // The stamp never moves back with the clock.
        Assert.Equal(Stamp(hours > 0 ? Clock.Now : Start), UserData.GetTodayTime("ContinuousLogin"));
    }

    [Fact]
    public void ContinuousLoginCountsDailyStarts()
    {
        for (int day = 0; day < 4; day++)
        {
            Clock.Now = Start.AddDays(day);
            UserData.AddContinuousLoginDays();
        }
        Assert.Equal(4, UserData.GetContinuousLoginDays());
    }

    /// <summary>
    /// The rest restarts at 172800 only below -43200: -43199.5 - 1 = -43200.5 restarts, while
    /// exactly -43200 stays. The overshoot is dropped, so even 394372800, the seconds from the
    /// default stamp to the fixture's start, gives a plain 172800.
    /// </summary>
    [Theory]
    // stored, subtracted, stored afterwards
    [InlineData(-43199.5f, 1f, 172800f)]
    [InlineData(-43199f, 1f, -43200f)]
    [InlineData(10f, 4f, 6f)]
    [InlineData(0.5f, 1f, -0.5f)]
    [InlineData(0f, 394372800f, 172800f)]
    [InlineData(-100f, -50f, -50f)]
    public void SpecialOfferRestsThenShowsAgain(float stored, float subtracted, float expected)
    {
        UserData.SetSpecialOffer(stored);
        UserData.SubSpecialOffer(subtracted);
        Assert.Equal(expected, UserData.GetSpecialOffer());
    }

    /// <summary>
    /// Adding a negative amount crosses the same lower bound as subtracting a positive one.
    /// </summary>
    [Theory]
    [InlineData(-43199.5f, -1f, 172800f)]
    [InlineData(5f, 2f, 7f)]
    public void AddSpecialOfferFollowsTheSameCycle(float stored, float added, float expected)
    {
        UserData.SetSpecialOffer(stored);
        UserData.AddSpecialOffer(added);
        Assert.Equal(expected, UserData.GetSpecialOffer());
    }

    [Theory]
    [InlineData("InfinitePower")]
    [InlineData("SpecialOffer")]
    [InlineData("ContinuousLogin")]
    public void ClockWritesStampTheirClock(string clock)
    {
        Clock.Now = Start.AddSeconds(3.4);
        Action write = clock switch
        {
            "InfinitePower" => () => UserData.SubInfinitePower(0.016f),
            "SpecialOffer" => () => UserData.SubSpecialOffer(0.016f),
            _ => () => UserData.SetContinuousLoginDays(3),
        };
        write();
        Assert.Equal("2024-05-10-12:00:03", UserData.GetTodayTime(clock));
        // The stamp lost its 0.4 s fraction, and the elapsed 0.4 s is cut to 0.
        Assert.Equal(0, LocalTime.GetTimeDifference_Seconds(UserData.GetTodayTime(clock)));
    }

    [Fact]
    public void OnlineTimeAccumulatesAndResets()
    {
        // The setter replaces the stored value, so the caller does the adding.
        UserData.SetOnlineTime(UserData.GetOnlineTime() + 1.02f);
        UserData.SetOnlineTime(UserData.GetOnlineTime() + 1.02f);
        Assert.Equal(2.04f, UserData.GetOnlineTime(), 4);
        UserData.ResetOnlineTime();
        Assert.Equal(0f, UserData.GetOnlineTime());
    }
}
