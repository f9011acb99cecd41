using System.Globalization;
using Engine;

namespace PilePick;

// Day and moment stamps of the profile's clocks, and the elapsed time since such a stamp.
// This is the only place that reads the local clock.
public partial class UI_Config
{
    public const string DayPattern = "yyyy-MM-dd";
    public const string MomentPattern = "yyyy-MM-dd-HH:mm:ss";

    /// <summary>The default of every clock stamp: "long ago", so a clock that was never stamped
    /// behaves as if its whole time has passed.</summary>
    public const string DefaultMomentStamp = "2011-11-11-00:00:00";

    private static readonly DateTime DefaultMoment =
        DateTime.ParseExact(DefaultMomentStamp, MomentPattern, CultureInfo.InvariantCulture);

    // The clocks stamp every frame; remembering the text of the current second (or day) keeps
    // that from allocating a new string each frame. Keyed on the exact second, so a clock that is
    // set back or forward gets a fresh text at once.
    private static long cachedMomentSecond = long.MinValue;
    private static string cachedMomentText = "";
    private static long cachedDayNumber = long.MinValue;
    private static string cachedDayText = "";

    private static string? lastBadStamp;

    /// <summary>Today's local date as "yyyy-MM-dd".</summary>
    public static string GetToday()
    {
        DateTime now = Platform.Clock.Now;
        long day = now.Ticks / TimeSpan.TicksPerDay;
        if (day != cachedDayNumber)
        {
            cachedDayText = now.ToString(DayPattern, CultureInfo.InvariantCulture);
            cachedDayNumber = day;
        }
        return cachedDayText;
    }

    /// <summary>The local date and time now as "yyyy-MM-dd-HH:mm:ss".</summary>
    public static string GetTodayTime()
    {
        DateTime now = Platform.Clock.Now;
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != cachedMomentSecond)
        {
            cachedMomentText = now.ToString(MomentPattern, CultureInfo.InvariantCulture);
            cachedMomentSecond = second;
        }
        return cachedMomentText;
    }

    /// <summary>Whole seconds from the moment in _time to now, cut towards zero; negative when the
    /// clock was set back. A stamp that does not parse counts from the default stamp.</summary>
    public static int GetTimeDifference_Seconds(string _time) =>
        TruncateToInt((Platform.Clock.Now - ParseMoment(_time)).TotalSeconds);

    /// <summary>The same as <see cref="GetTimeDifference_Seconds"/>; the energy countdowns use this name.</summary>
    public static int GetTimeDifference(string _time) => GetTimeDifference_Seconds(_time);

    /// <summary>Whole days from the moment in _time to now, cut towards zero.</summary>
    public static int GetTimeDifference_Days(string _time) =>
        TruncateToInt((Platform.Clock.Now - ParseMoment(_time)).TotalDays);

    /// <summary>Only stamps written by <see cref="GetTodayTime"/> are expected, but a damaged profile
    /// must not stop the game: such a stamp reads as the default, so its clock simply runs out and
    /// is stamped afresh. Logged once per distinct bad text, since callers ask every frame.</summary>
    private static DateTime ParseMoment(string? stamp)
    {
        if (DateTime.TryParseExact(stamp, MomentPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
            return moment;
        if (!string.Equals(stamp, lastBadStamp, StringComparison.Ordinal))
        {
            lastBadStamp = stamp;
            Log.Warn($"time stamp \"{stamp}\" is not {MomentPattern}; counting from {DefaultMomentStamp}");
        }
        return DefaultMoment;
    }

    // A stamp from a far year would overflow an int; saturate rather than wrap to the wrong sign.
    private static int TruncateToInt(double value)
    {
        double truncated = Math.Truncate(value);
        if (truncated >= int.MaxValue)
            return int.MaxValue;
        if (truncated <= int.MinValue)
            return int.MinValue;
        return (int)truncated;
    }
}
