using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Profile;

// Daily allowances, rewarded-ad counters and the shop's free-buy marks.
public static partial class UserData
{
    /// <summary>Milestones reported per reward name and day, in order, at these ad numbers.</summary>
    private static readonly (int count, string suffix)[] AdMilestones = [(3, "_3"), (5, "_5"), (10, "_10")];

    /// <summary>Free gold draws taken today.</summary>
    public static int GetFreeDrawGoldNum() => GetInt("FreeDrawGoldNum");
    public static void SetFreeDrawGoldNum(int num) => SetInt("FreeDrawGoldNum", num);

    /// <summary>Free revivals left today.</summary>
    public static int GetFreeRelive() => GetInt("FreeRelive", StaticData.freeReliveNum);
    public static void SetFreeRelive(int num) => SetInt("FreeRelive", num);

    /// <summary>Index of the special offer item on show.</summary>
    public static int GetCurSpecialOffer() => GetInt("CurSpecialOffer");
    public static void SetCurSpecialOffer(int id) => SetInt("CurSpecialOffer", id);

    /// <summary>Rewarded ads watched towards the shop item called name.</summary>
    public static int GetLookAdsNum(string name) => GetInt(Key("LookAdsNum_", name));
    public static void SetLookAdsNum(string name, int num) => SetInt(Key("LookAdsNum_", name), num);

    /// <summary>Rewarded ads completed today for the reward called name.</summary>
    public static int GetDayLookADSum(string name) => GetInt(Key("DayLookADSum_", name));
    public static void SetDayLookADSum(string name, int num) => SetInt(Key("DayLookADSum_", name), num);

    /// <summary>Counts one completed rewarded ad; at the 3rd, 5th and 10th of the day it returns
    /// the milestone for analytics to report ("Hint_3"), otherwise null. After the third milestone
    /// the rest of that day is not counted.</summary>
    public static string? AddDayLookADSum(string name)
    {
        string dayName = Key("AD_", name);
        if (IsPassDay_1(dayName))
        {
            SetIsStatisticADSum(name, 0);
            SetDayLookADSum(name, 0);
            SetToday_1(dayName);
        }

        int reported = GetIsStatisticADSum(name);
        if (reported >= AdMilestones.Length)
            return null;

        int count = GetDayLookADSum(name) + 1;
        var (milestone, suffix) = AdMilestones[Math.Max(0, reported)];
        string? reached = null;
        if (count == milestone && !IsPassDay_1(dayName))
        {
            reached = name + suffix;
            AddIsStatisticADSum(name);
        }
        SetDayLookADSum(name, count);
        return reached;
    }

    /// <summary>Daily ad milestones already reported for name.</summary>
    public static int GetIsStatisticADSum(string name) => GetInt(Key("IsStatisticADSum_", name));
    public static void SetIsStatisticADSum(string name, int isSta) => SetInt(Key("IsStatisticADSum_", name), isSta);
    public static bool IsStatisticADSum(string name) => GetIsStatisticADSum(name) > 0;
    public static void AddIsStatisticADSum(string name) => SetIsStatisticADSum(name, GetIsStatisticADSum(name) + 1);

    public static void SetShop_FreeBuy_Jewel(int id, int isBuy) => SetInt(Key("Shop_FreeBuy_Jewel_", id), isBuy);
    public static int GetShop_FreeBuy_Jewel(int id) => GetInt(Key("Shop_FreeBuy_Jewel_", id));

    /// <summary>Clears the mark of every item of the loaded free-jewel list.</summary>
    public static void RefreshShop_FreeBuy_Jewel()
    {
        int count = ConfigTables.shopConfig?.freejewel?.Length ?? 0;
        for (int i = 0; i < count; i++)
            SetShop_FreeBuy_Jewel(i, 0);
    }

    public static void SetShop_FreeBuy_Gold(int id, int isBuy) => SetInt(Key("Shop_FreeBuy_Gold_", id), isBuy);
    public static int GetShop_FreeBuy_Gold(int id) => GetInt(Key("Shop_FreeBuy_Gold_", id));

    /// <summary>Clears the mark of every item of the loaded free-gold list.</summary>
    public static void RefreshShop_FreeBuy_Gold()
    {
        int count = ConfigTables.shopConfig?.freegold?.Length ?? 0;
        for (int i = 0; i < count; i++)
            SetShop_FreeBuy_Gold(i, 0);
    }
}
