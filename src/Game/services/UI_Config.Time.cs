using System.Globalization;
using Engine;

namespace PilePick;

// Day and moment stamps of the profile's clocks, the elapsed time since such a stamp, and the
// game clock they all read. This is the only place that reads the local clock.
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

    // The game's clock: the device's local time, except that it never runs backwards. When the
    // device clock is set back (by hand, or by a time zone flip) the game clock carries on from
    // the latest moment it has seen at the pace of real frame time, and follows the device again
    // once that has caught up. So time set back neither gives nor takes anything, a return to
    // the true time is no jump, and a day counts once.
    private static DateTime latestMoment = DateTime.MinValue;
    private static bool runningAhead;
    // The clock and profile the latest moment belongs to; another pair starts afresh.
    private static ILocalClock? momentClock;
    private static IPreferenceStore? momentProfile;

    /// <summary>The game's local date and time now: the device's, or the latest moment seen
    /// when the device clock reads earlier.</summary>
    public static DateTime Now
    {
        get
        {
            ILocalClock clock = Platform.Clock;
            if (!ReferenceEquals(clock, momentClock) || !ReferenceEquals(Platform.Prefs, momentProfile))
                StartGameClock(clock);
            DateTime device = clock.Now;
            if (device >= latestMoment)
            {
                if (runningAhead)
                {
                    runningAhead = false;
                    Log.Info($"the device clock has caught up with the game clock at {Format(device)}");
                }
                latestMoment = device;
            }
            else if (!runningAhead)
            {
                runningAhead = true;
                Log.Warn($"the device clock reads {Format(device)}, before {Format(latestMoment)} already seen; "
                    + "the game clock runs on from there until the device catches up");
            }
            return latestMoment;
        }
    }

    /// <summary>One frame of real time. While the device clock is behind, the game clock runs on
    /// by it, so time played still counts.</summary>
    public static void AdvanceGameClock(float realSeconds)
    {
        DateTime now = Now;
        if (runningAhead && realSeconds > 0f && now < DateTime.MaxValue.AddDays(-1))
            latestMoment = now.AddSeconds(realSeconds);
    }

    // A process starts with the latest moment its profile recorded, so a clock set back while the
    // game was closed is caught too.
    private static void StartGameClock(ILocalClock clock)
    {
        momentClock = clock;
        momentProfile = Platform.Prefs;
        runningAhead = false;
        latestMoment = UserData.GetLatestRecordedMoment() ?? DateTime.MinValue;
    }

    /// <summary>The moment of a stamp text, or null when it is not one.</summary>
    public static DateTime? ReadMoment(string? stamp) =>
        DateTime.TryParseExact(stamp, MomentPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment) ? moment : null;

    /// <summary>The date of a day text, or null when it is not one.</summary>
    public static DateTime? ReadDay(string? day) =>
        DateTime.TryParseExact(day, DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    private static string Format(DateTime moment) => moment.ToString(MomentPattern, CultureInfo.InvariantCulture);

    /// <summary>Today's local date as "yyyy-MM-dd".</summary>
    public static string GetToday()
    {
        DateTime now = Now;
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
        DateTime now = Now;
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
        TruncateToInt((Now - ParseMoment(_time)).TotalSeconds);

    /// <summary>The same as <see cref="GetTimeDifference_Seconds"/>; the energy countdowns use this name.</summary>
    public static int GetTimeDifference(string _time) => GetTimeDifference_Seconds(_time);

    /// <summary>Whole days from the moment in _time to now, cut towards zero.</summary>
    public static int GetTimeDifference_Days(string _time) =>
        TruncateToInt((Now - ParseMoment(_time)).TotalDays);

    /// <summary>Only stamps written by <see cref="GetTodayTime"/> are expected, but a damaged profile
    /// must not stop the game: such a stamp reads as the default, so its clock simply runs out and
    /// is stamped afresh. Logged once per distinct bad text, since callers ask every frame.</summary>
    private static DateTime ParseMoment(string? stamp)
    {
        if (ReadMoment(stamp) is { } moment)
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
