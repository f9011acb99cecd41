using System.Globalization;

namespace PilePick.Services;

/// <summary>Day and moment stamps of the profile's clocks, the elapsed time since such a stamp,
/// and the game clock they all read (kept in the game context). This and the game clock are the
/// only places that read the local clock.</summary>
internal static class LocalTime
{
    public const string DayPattern = "yyyy-MM-dd";
    public const string MomentPattern = "yyyy-MM-dd-HH:mm:ss";

    /// <summary>The default of every clock stamp: "long ago", so a clock that was never stamped
    /// behaves as if its whole time has passed.</summary>
    public const string DefaultMomentStamp = "2011-11-11-00:00:00";

    private static readonly DateTime DefaultMoment =
        DateTime.ParseExact(DefaultMomentStamp, MomentPattern, GameFormat.Culture);

    /// <summary>The game's local date and time now: the device's, or the latest moment seen
    /// when the device clock reads earlier.</summary>
    public static DateTime Now => GameContext.Current.Clock.Now;

    /// <summary>One frame of real time. While the device clock is behind, the game clock runs on
    /// by it, so time played still counts.</summary>
    public static void AdvanceGameClock(float realSeconds) => GameContext.Current.Clock.Advance(realSeconds);

    /// <summary>The moment of a stamp text, or null when it is not one.</summary>
    public static DateTime? ReadMoment(string? stamp) =>
        DateTime.TryParseExact(stamp, MomentPattern, GameFormat.Culture, DateTimeStyles.None, out var moment) ? moment : null;

    /// <summary>The date of a day text, or null when it is not one.</summary>
    public static DateTime? ReadDay(string? day) =>
        DateTime.TryParseExact(day, DayPattern, GameFormat.Culture, DateTimeStyles.None, out var date) ? date : null;

    /// <summary>Today's local date as "yyyy-MM-dd".</summary>
    public static string GetToday() => GameContext.Current.Clock.Today();

    /// <summary>The local date and time now as "yyyy-MM-dd-HH:mm:ss".</summary>
    public static string GetTodayTime() => GameContext.Current.Clock.TodayTime();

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
        if (GameContext.Current.Clock.IsNewBadStamp(stamp))
            Log.Warn($"time stamp \"{stamp}\" is not {MomentPattern}; counting from {DefaultMomentStamp}");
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
