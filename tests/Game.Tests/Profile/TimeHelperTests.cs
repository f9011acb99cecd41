/*
 * Checks how `LocalTime` makes day and moment stamps from the platform clock and measures the time
 * elapsed since a stamp. Stamps have a fixed format independent of culture and hold at the latest
 * moment seen, while differences are cut towards zero and limited to the int range. A stamp that
 * cannot be read is measured as the default stamp and logged. The tests set the fixture's clock
 * first and then ask for stamps or differences, an order that matters because asking for a stamp
 * fixes the moment later ones may not fall below.
 */
using System.Globalization;
using PilePick.Services;

namespace PilePick.Tests.Profile;

public class TimeHelperTests : ProfileFixture
{
    /// <summary>
    /// The texts carry no zone, so the time is taken exactly as written on any machine.
    /// </summary>
    private static DateTime At(string iso) => DateTime.Parse(iso, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2024-03-05T07:08:09.999", "2024-03-05", "2024-03-05-07:08:09")]
    [InlineData("2024-12-31T23:59:59.000", "2024-12-31", "2024-12-31-23:59:59")]
    [InlineData("0999-01-02T00:00:00.000", "0999-01-02", "0999-01-02-00:00:00")]
    public void StampsUseFixedDigitsWholeSecondsAndTheGregorianCalendar(string now, string day, string moment)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A culture with another calendar and other digits must not leak into stamps.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            // Set before any stamp is asked for, so the fixture's 2024 start has not been seen and
            // cannot hold back the year 0999.
            Clock.Now = At(now);
            Assert.Equal(day, LocalTime.GetToday());
            Assert.Equal(moment, LocalTime.GetTodayTime());
        }
        finally
        {
            // Runs even when an assertion fails, so the culture does not stay changed for later
            // code.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void StampsHoldAtTheLatestMomentWhileTheClockIsBehindItAndFollowItPast()
    {
        Assert.Equal("2024-05-10-12:00:00", LocalTime.GetTodayTime());
        Assert.Equal("2024-05-10", LocalTime.GetToday());
        // Almost a full day back: both stamps keep the earlier moment until the clock passes it
        // again at 1.1 s.
        Clock.Now = Start.AddDays(-1).AddSeconds(0.5);
        Assert.Equal("2024-05-10-12:00:00", LocalTime.GetTodayTime());
        Assert.Equal("2024-05-10", LocalTime.GetToday());
        Clock.Now = Start.AddSeconds(1.1);
        Assert.Equal("2024-05-10-12:00:01", LocalTime.GetTodayTime());
        Clock.Now = Start.AddDays(1);
        Assert.Equal("2024-05-11", LocalTime.GetToday());
    }

    /// <summary>
    /// From noon, 3600 s is still the same day and a further 86400 s is the next one. For moments,
    /// 0.4 s stays in the second and 1.0 s more reaches 1.4.
    /// </summary>
    [Theory]
    // which text, a step shorter than its precision, one that crosses it
    [InlineData(true, 3600.0, 86400.0)]
    [InlineData(false, 0.4, 1.0)]
    public void AStampAskedAgainWithinItsPrecisionIsTheSameTextNotANewOne(bool day, double within, double past)
    {
        Func<string> stamp = day ? LocalTime.GetToday : LocalTime.GetTodayTime;
        string first = stamp();
        Clock.AdvanceSeconds(within);
        // Compares references, so an equal text formatted anew would fail.
        Assert.Same(first, stamp());
        Clock.AdvanceSeconds(past);
        Assert.NotEqual(first, stamp());
    }

    /// <summary>
    /// The difference is taken with the clock's fraction and cut afterwards: 1.7 s gives 1, and
    /// -89.7 s gives -89. Days follow the same rule: 172740 s is just short of two days and gives
    /// 1, -169200 s is about -1.96 days and gives -1, and 394372800 s is 4564.5 days and gives
    /// 4564.
    /// </summary>
    [Theory]
    // Made earlier in the same second.
    [InlineData("2024-05-10-12:00:00", "2024-05-10T12:00:00.900", 0, 0)]
    // Made 1.5 s ago: the stamp lost its fraction, so it depends on where in the second it was made.
    [InlineData("2024-05-10-12:00:00", "2024-05-10T12:00:01.700", 1, 0)]
    [InlineData("2024-05-10-12:00:00", "2024-05-10T12:00:02.200", 2, 0)]
    [InlineData("2024-05-10-12:00:00", "2024-05-10T12:01:30.700", 90, 0)]
    // Negative durations are cut towards zero, not rounded down.
    [InlineData("2024-05-10-12:01:30", "2024-05-10T12:00:00.300", -89, 0)]
    [InlineData("2024-05-08-12:01:00", "2024-05-10T12:00:00", 172740, 1)]
    [InlineData("2024-05-08-12:00:00", "2024-05-10T12:00:00", 172800, 2)]
    // Clock set back by a day and by almost two.
    [InlineData("2024-05-11-12:00:00", "2024-05-10T12:00:00", -86400, -1)]
    [InlineData("2024-05-12-11:00:00", "2024-05-10T12:00:00", -169200, -1)]
    [InlineData("2011-11-11-00:00:00", "2024-05-10T12:00:00", 394372800, 4564)]
    public void ElapsedTimeIsCutTowardsZero(string stamp, string now, int seconds, int days)
    {
        Clock.Now = At(now);
        Assert.Equal(seconds, LocalTime.GetTimeDifference_Seconds(stamp));
        Assert.Equal(seconds, LocalTime.GetTimeDifference(stamp));
        Assert.Equal(days, LocalTime.GetTimeDifference_Days(stamp));
    }

    [Fact]
    public void AFreshStampMeasuresZero()
    {
        Clock.Now = At("2024-05-10T12:00:00.400");
        string stamp = LocalTime.GetTodayTime();
        Clock.AdvanceSeconds(0.5);
        Assert.Equal(0, LocalTime.GetTimeDifference_Seconds(stamp));
    }

    /// <summary>
    /// Only the exact stamp form is accepted, so a one-digit month, a space before the time,
    /// missing seconds, hour 25 or a fraction all make it unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("2024-5-10-12:00:00")]
    [InlineData("2024-05-10 12:00:00")]
    [InlineData("2024-05-10-12:00")]
    [InlineData("2024-05-10-25:00:00")]
    [InlineData("2024-05-10-12:00:00.5")]
    public void AnUnreadableStampCountsFromTheDefaultStampAndIsLoggedOnce(string stamp)
    {
        // Another bad text first, so an earlier test that used this one cannot hide its warning.
        LocalTime.GetTimeDifference_Seconds("\u0001");
        // Drops the warning caused by the line above, leaving only those for the stamp under test.
        ForgetLogLines();
        int fromDefault = LocalTime.GetTimeDifference_Seconds(LocalTime.DefaultMomentStamp);

        Assert.Equal(fromDefault, LocalTime.GetTimeDifference_Seconds(stamp));
        // The same bad text is measured a second time here, in days, and must not add a second
        // warning.
        Assert.Equal(LocalTime.GetTimeDifference_Days(LocalTime.DefaultMomentStamp), LocalTime.GetTimeDifference_Days(stamp));

        var warnings = LogLines.Where(l => l.level == LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains(stamp, warnings[0].line);
    }

    /// <summary>
    /// A repeat of the text just reported stays silent, so three calls with two different texts
    /// give two warnings.
    /// </summary>
    [Fact]
    public void EachNewUnreadableStampIsLoggedAgain()
    {
        LocalTime.GetTimeDifference_Seconds("bad one");
        LocalTime.GetTimeDifference_Seconds("bad two");
        LocalTime.GetTimeDifference_Seconds("bad two");
        Assert.Equal(2, LogLines.Count(l => l.level == LogLevel.Warning));
    }

    /// <summary>
    /// An int holds about 68 years of seconds, far less than the distance from 2024 to either
    /// stamp. The result stops at the int limit with its sign intact, whereas a wrapped value could
    /// turn past into future.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01-00:00:00", int.MaxValue)]
    [InlineData("9999-12-31-23:59:59", int.MinValue)]
    public void SecondsFromAFarYearSaturateInsteadOfWrapping(string stamp, int seconds)
    {
        Assert.Equal(seconds, LocalTime.GetTimeDifference_Seconds(stamp));
        // Whole days over these spans fit an int, so only their direction is checked against the
        // seconds.
        Assert.Equal(Math.Sign(seconds), Math.Sign(LocalTime.GetTimeDifference_Days(stamp)));
    }
}
