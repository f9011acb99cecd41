using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of power and its recovery clock in the profile.</summary>
internal static class PowerApplier
{
    /// <summary>Name of the profile stamp the recovery countdown measures from.</summary>
    public const string RecoveryStamp = "power";

    private static PowerTables Tables => PowerTables.Shipped;

    /// <summary>Power comes in (a refill, a reward); the cap is never passed.</summary>
    public static void Gain(int power) => UserData.SetPower(PowerRules.AfterGain(UserData.GetPower(), power, Tables));

    /// <summary>Seconds of unlimited power bought; its clock is stamped now.</summary>
    public static void GainUnlimited(float seconds) =>
        UserData.SetInfinitePower(PowerRules.UnlimitedAfter(UserData.GetInfinitePower(), seconds));

    /// <summary>Unlimited power runs down by the seconds passed.</summary>
    public static void RunDownUnlimited(float seconds) =>
        UserData.SetInfinitePower(PowerRules.UnlimitedAfter(UserData.GetInfinitePower(), -seconds));

    /// <summary>Periods recovered: the clock starts again from now and the power comes in.</summary>
    public static void Recover(int power)
    {
        UserData.SetTodayTime(RecoveryStamp);
        Gain(power);
    }

    /// <summary>A level's power; false, with nothing spent, when short. The recovery clock is left
    /// as it is, as the level start always did.</summary>
    public static bool SpendForLevel() => Spend(Tables.LevelCost, restamp: false);

    /// <summary>Spends power from the home screen: the recovery clock starts when power leaves full.</summary>
    public static bool SpendAtHome(int power) => Spend(power, restamp: true);

    private static bool Spend(int cost, bool restamp)
    {
        bool unlimited = UserData.IsInfinitePower();
        PowerSpend spend = PowerRules.Spend(UserData.GetPower(), unlimited, cost, Tables);
        if (!spend.Paid)
            return false;
        if (!unlimited)
            UserData.SetPower(spend.PowerAfter);
        if (restamp && spend.StartsRecovery)
            UserData.SetTodayTime(RecoveryStamp);
        return true;
    }

    /// <summary>Pays a gold refill's price; false, with nothing spent, when short. The refill's
    /// power comes with its flights.</summary>
    public static bool BuyRefill()
    {
        GoldPayment payment = PowerRules.BuyRefill(UserData.GetGold(), Tables);
        if (payment.Paid)
            UserData.SetGold(payment.GoldAfter);
        return payment.Paid;
    }
}
