using PilePick.Foundations;
using PilePick.Rules;

namespace PilePick.Profile;

// Gold, power and stars.
public static partial class UserData
{
    private const string GoldKey = "Gold";
    private const string GoldSumKey = "GoldSum";
    private const string PowerKey = "PowerNum";
    private const string InfinitePowerKey = "InfinitePower";
    private const string StarKey = "Star";

    public static int GetGold() => GetCount(GoldKey, StaticData.startGold);

    public static void SetGold(int num) => SetInt(GoldKey, num);

    /// <summary>Every gain also feeds the lifetime total.</summary>
    public static void AddGold(int num)
    {
        SetGold(GetGold() + num);
        SetGoldSum(num);
    }

    /// <summary>False, with nothing spent, when the gold is short.</summary>
    public static bool SubGold(int num)
    {
        GoldPayment payment = GoldPayment.Of(GetGold(), num);
        if (payment.Paid)
            SetGold(payment.GoldAfter);
        return payment.Paid;
    }

    /// <summary>Adds num to the lifetime total; it accumulates rather than overwrites.</summary>
    public static void SetGoldSum(int num) => SetInt(GoldSumKey, GetGoldSum() + num);

    public static int GetGoldSum() => GetInt(GoldSumKey);

    public static int GetPower() => GetCount(PowerKey, StaticData.startPower);

    public static void SetPower(int num) => SetInt(PowerKey, num);

    public static void AddPower(int num) => SetPower(PowerRules.AfterGain(GetPower(), num, PowerTables.Shipped));

    /// <summary>Free while infinite power runs; otherwise false, with nothing spent, when power is short.</summary>
    public static bool SubPower(int num)
    {
        bool unlimited = IsInfinitePower();
        PowerSpend spend = PowerRules.Spend(GetPower(), unlimited, num, PowerTables.Shipped);
        if (spend.Paid && !unlimited)
            SetPower(spend.PowerAfter);
        return spend.Paid;
    }

    /// <summary>Seconds of infinite power left.</summary>
    public static float GetInfinitePower() => Prefs.GetFloat(InfinitePowerKey, 0f);

    /// <summary>Stamps the clock first, so the next refresh only subtracts time passed since this write.</summary>
    public static void SetInfinitePower(float _time)
    {
        SetTodayTimeKey(InfinitePowerTimeKey);
        Prefs.SetFloat(InfinitePowerKey, _time);
    }

    public static void AddInfinitePower(float _time) => SetInfinitePower(PowerRules.UnlimitedAfter(GetInfinitePower(), _time));

    public static void SubInfinitePower(float _time) => SetInfinitePower(PowerRules.UnlimitedAfter(GetInfinitePower(), -_time));

    public static bool IsInfinitePower() => GetInfinitePower() > 0f;

    public static int GetStar() => GetCount(StarKey);

    public static void SetStar(int num) => SetInt(StarKey, num);

    public static void AddStar(int num) => SetStar(GetStar() + num);
}
