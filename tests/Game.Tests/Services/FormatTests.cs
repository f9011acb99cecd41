/*
 * Checks the texts made from numbers and durations: shortened amounts, clock faces and durations
 * with unit words. The hub is started first, and the expected unit words are read through Texts,
 * so most duration checks hold for whichever language is loaded.
 */
using PilePick.Services;

namespace PilePick.Tests.Services;

public class FormatTests : HubFixture
{
    public FormatTests()
    {
        SeedReturningProfile();
        StartHub();
    }

    private static string Unit(string key) => Texts.Get(key);

    /// <summary>
    /// Digits are cut, not rounded, and trailing zeros go: 1999 gives 1.99K, while 1005 is 1.005
    /// thousand, cut to 1.00 and shown as 1K. From 1e15 on, beyond the T range, the text turns to
    /// exponent form.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, "1K")]
    [InlineData(1200, 2, "1.2K")]
    [InlineData(1234, 2, "1.23K")]
    [InlineData(1999, 2, "1.99K")]
    [InlineData(1005, 2, "1K")]
    [InlineData(1050, 2, "1.05K")]
    [InlineData(1500, 0, "1K")]
    [InlineData(12345678, 2, "12.34M")]
    [InlineData(1e9, 2, "1B")]
    [InlineData(2.5e12, 2, "2.5T")]
    [InlineData(1e15, 2, "1E+15")]
    [InlineData(999, 2, "999")]
    [InlineData(12.7, 2, "12")]
    public void LargeNumbersAreShortenedWithCutDigits(double number, int decimals, string expected)
    {
        Assert.Equal(expected, Formats.OnNumConversions(number, decimals));
    }

    [Fact]
    public void TextAndUnsignedNumbersAreShortenedTheSameWay()
    {
        Assert.Equal("1.23K", Formats.OnNumConversions("1234.5", 2));
        Assert.Equal("18.44E+18", Formats.OnNumConversions(ulong.MaxValue, 2));
    }

    /// <summary>
    /// Minutes run past 59 instead of turning into hours, fractions of a second are cut, and
    /// negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(299f, "04:59")]
    [InlineData(6000f, "100:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(-5f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(-61f, "00:00")]
    public void MinuteClock(float seconds, string expected) => Assert.Equal(expected, Formats.GetTimeText_Minute(seconds));

    /// <summary>
    /// Hours do not wrap at a day: 172799 is 47 hours, 59 minutes and 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(172799f, "47:59:59")]
    [InlineData(172800f, "48:00:00")]
    [InlineData(3661f, "01:01:01")]
    [InlineData(-3661f, "00:00:00")]
    public void HourClock(float seconds, string expected) => Assert.Equal(expected, Formats.GetTimeText_Hour(seconds));

    [Theory]
    [InlineData(7.9f, "07")]
    [InlineData(75f, "75")]
    [InlineData(-1f, "00")]
    public void SecondText(float seconds, string expected) => Assert.Equal(expected, Formats.GetTimeText_Second(seconds));

    [Fact]
    public void DurationsUseTheLoadedLanguagesUnits()
    {
        string d = Unit(TextKeys.UnitDay), h = Unit(TextKeys.UnitHour), m = Unit(TextKeys.UnitMinute), s = Unit(TextKeys.UnitSecond);
        // Were the unit texts empty, the comparisons below could pass on bare digits.
        Assert.All(new[] { d, h, m, s }, unit => Assert.NotEqual("", unit));

        Assert.Equal($"1{d}1{h}1{m}1{s}", Formats.OnTimeText(86400 + 3600 + 60 + 1));
        // 7205 seconds is 2 hours, 0 minutes and 5 seconds; the zero minutes are left out.
        Assert.Equal($"2{h}5{s}", Formats.OnTimeText(7205));
        Assert.Equal("", Formats.OnTimeText(0));
        Assert.Equal($"1{h}", Formats.OnTimeText_3(5400));
        // Whole hours are cut towards zero, so -3599 still reads as 0 hours, while -3600 reaches
        // -1 and gives no text.
        Assert.Equal($"0{h}", Formats.OnTimeText_3(-3599));
        Assert.Equal("", Formats.OnTimeText_3(-3600));
        Assert.Equal($"30{s}", Formats.OnTimeText_1(30));
        Assert.Equal("", Formats.OnTimeText_1(-1));
        Assert.Equal($"2{m}", Formats.OnTimeText_2(125));
        Assert.Equal($"2 {d} ", Formats.OnTimeText_4(172800));
    }

    [Fact]
    public void DurationUnitsFollowALanguageChange()
    {
        // The hub is already running here, so the units must follow the language set now, not the
        // one at start.
        Texts.SetLanguage((int)Lang.Chinese);

        Assert.Equal("1小时30分钟", Formats.OnTimeText(5400));
    }
}
