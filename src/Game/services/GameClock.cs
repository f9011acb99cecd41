using Engine;
using PilePick.Profile;

namespace PilePick.Services;

/// <summary>The game's clock: the device's local time, except that it never runs backwards. When the
/// device clock is set back (by hand, or by a time zone flip) the game clock carries on from the
/// latest moment it has seen at the pace of real frame time, and follows the device again once that
/// has caught up. So time set back neither gives nor takes anything, a return to the true time is no
/// jump, and a day counts once. It also keeps the texts of the current day and second.</summary>
internal sealed class GameClock
{
    private DateTime latestMoment = DateTime.MinValue;
    private bool runningAhead;
    // The clock and profile the latest moment belongs to; another pair starts afresh.
    private ILocalClock? momentClock;
    private IPreferenceStore? momentProfile;

    private readonly ClockText dayText = new(LocalTime.DayPattern, TimeSpan.TicksPerDay);
    private readonly ClockText momentText = new(LocalTime.MomentPattern, TimeSpan.TicksPerSecond);

    private string? lastBadStamp;

    /// <summary>The device's moment, or the latest moment seen when the device clock reads earlier.</summary>
    public DateTime Now
    {
        get
        {
            ILocalClock clock = Platform.Clock;
            if (!ReferenceEquals(clock, momentClock) || !ReferenceEquals(Platform.Prefs, momentProfile))
                Start(clock);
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
    public void Advance(float realSeconds)
    {
        DateTime now = Now;
        if (runningAhead && realSeconds > 0f && now < DateTime.MaxValue.AddDays(-1))
            latestMoment = now.AddSeconds(realSeconds);
    }

    /// <summary>Today as <see cref="LocalTime.DayPattern"/>.</summary>
    public string Today() => dayText.At(Now);

    /// <summary>Now as <see cref="LocalTime.MomentPattern"/>.</summary>
    public string TodayTime() => momentText.At(Now);

    /// <summary>True the first time in a row a bad stamp text is met; callers ask every frame.</summary>
    public bool IsNewBadStamp(string? stamp)
    {
        if (string.Equals(stamp, lastBadStamp, StringComparison.Ordinal))
            return false;
        lastBadStamp = stamp;
        return true;
    }

    // A process starts with the latest moment its profile recorded, so a clock set back while the
    // game was closed is caught too.
    private void Start(ILocalClock clock)
    {
        momentClock = clock;
        momentProfile = Platform.Prefs;
        runningAhead = false;
        latestMoment = UserData.GetLatestRecordedMoment() ?? DateTime.MinValue;
    }

    private static string Format(DateTime moment) => moment.ToString(LocalTime.MomentPattern, GameFormat.Culture);
}
