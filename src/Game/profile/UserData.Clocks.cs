using PilePick.Rules;
using PilePick.Services;

namespace PilePick.Profile;

// Day and moment stamps and the clocks built on them. Day and moment comparisons are plain text
// comparisons; the game clock they read never runs backwards, so a changed text is a later one.
public static partial class UserData
{
    private const string TodayKey = "today";
    private const string DayPrefix = "today_";
    private const string DayDefault = "2017-1-1";
    private const string TimePrefix = "time_";
    private const string SpecialOfferKey = "SpecialOffer";
    private const string ContinuousLoginDaysKey = "ContinuousLoginDays";
    private const string OnlineTimeKey = "OnlineTime";

    // The clocks stamped every frame use ready-made keys, so stamping builds no key text.
    private const string InfinitePowerTimeKey = TimePrefix + "InfinitePower";
    private const string SpecialOfferTimeKey = TimePrefix + "SpecialOffer";
    private const string ContinuousLoginTimeKey = TimePrefix + "ContinuousLogin";

    // Every moment stamp a running clock writes.
    private static readonly string[] RunningStampKeys =
        [TimePrefix + "power", InfinitePowerTimeKey, SpecialOfferTimeKey, ContinuousLoginTimeKey];

    /// <summary>The latest moment this profile has recorded: its newest clock stamp, or the start of
    /// the day of its last refresh when that is later; null for a profile that has none.</summary>
    public static DateTime? GetLatestRecordedMoment()
    {
        DateTime? latest = LocalTime.ReadDay(GetToday());
        foreach (string key in RunningStampKeys)
        {
            if (LocalTime.ReadMoment(Prefs.GetString(key, "")) is { } moment && (latest is null || moment > latest))
                latest = moment;
        }
        return latest;
    }

    /// <summary>The day of the last daily refresh, "" before the first.</summary>
    public static string GetToday() => Prefs.GetString(TodayKey, "");

    public static void SetToday()
    {
        if (IsPassDay())
            Prefs.SetString(TodayKey, LocalTime.GetToday());
    }

    public static bool IsPassDay() => !string.Equals(GetToday(), LocalTime.GetToday(), StringComparison.Ordinal);

    public static string GetToday_1(string name) => Prefs.GetString(Key(DayPrefix, name), DayDefault);

    public static void SetToday_1(string name)
    {
        if (IsPassDay_1(name))
            Prefs.SetString(Key(DayPrefix, name), LocalTime.GetToday());
    }

    public static bool IsPassDay_1(string name) =>
        !string.Equals(GetToday_1(name), LocalTime.GetToday(), StringComparison.Ordinal);

    /// <summary>The moment stamp of the clock called name ("power", "InfinitePower", ...).</summary>
    public static string GetTodayTime(string name) => GetTodayTimeKey(Key(TimePrefix, name));

    /// <summary>Stamps now; a second call within the same second writes nothing.</summary>
    public static void SetTodayTime(string name) => SetTodayTimeKey(Key(TimePrefix, name));

    public static bool IsPassDayTime(string name) => IsPassDayTimeKey(Key(TimePrefix, name));

    private static string GetTodayTimeKey(string key) => Prefs.GetString(key, LocalTime.DefaultMomentStamp);

    private static void SetTodayTimeKey(string key)
    {
        if (IsPassDayTimeKey(key))
            Prefs.SetString(key, LocalTime.GetTodayTime());
    }

    private static bool IsPassDayTimeKey(string key) =>
        !string.Equals(GetTodayTimeKey(key), LocalTime.GetTodayTime(), StringComparison.Ordinal);

    public static int GetContinuousLoginDays() => GetInt(ContinuousLoginDaysKey, 1);

    public static void SetContinuousLoginDays(int _days)
    {
        SetTodayTimeKey(ContinuousLoginTimeKey);
        SetInt(ContinuousLoginDaysKey, _days);
    }

    /// <summary>Once per new day: two or more whole days since the last update break the run.
    /// A never-stamped profile counts from 2011, so its first day is 1.</summary>
    public static void AddContinuousLoginDays()
    {
        int days = LocalTime.GetTimeDifference_Days(GetTodayTimeKey(ContinuousLoginTimeKey));
        SetContinuousLoginDays(days >= 2 ? 1 : GetContinuousLoginDays() + 1);
    }

    /// <summary>Total foreground seconds.</summary>
    public static float GetOnlineTime() => Prefs.GetFloat(OnlineTimeKey, 0f);
    public static void SetOnlineTime(float _time) => Prefs.SetFloat(OnlineTimeKey, _time);
    public static void ResetOnlineTime() => SetOnlineTime(0f);

    /// <summary>Positive: seconds of the showing offer left; zero or negative: seconds rested.</summary>
    public static float GetSpecialOffer() => Prefs.GetFloat(SpecialOfferKey, 0f);

    public static void SetSpecialOffer(float _time)
    {
        SetTodayTimeKey(SpecialOfferTimeKey);
        Prefs.SetFloat(SpecialOfferKey, _time);
    }

    public static void SubSpecialOffer(float _time) =>
        SetSpecialOffer(ShopRules.OfferClockAfter(GetSpecialOffer(), -_time, ShopTables.Shipped));

    public static void AddSpecialOffer(float _time) =>
        SetSpecialOffer(ShopRules.OfferClockAfter(GetSpecialOffer(), _time, ShopTables.Shipped));
}
