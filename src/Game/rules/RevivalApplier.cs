using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of a revival's cost in the profile.</summary>
internal static class RevivalApplier
{
    /// <summary>Pays the price; false, with nothing spent, when the gold is short.</summary>
    public static bool Buy()
    {
        GoldPayment payment = RevivalRules.Buy(UserData.GetGold(), RevivalTables.Shipped);
        if (payment.Paid)
            UserData.SetGold(payment.GoldAfter);
        return payment.Paid;
    }

    /// <summary>A new day: its free revivals.</summary>
    public static void NewDay() => UserData.SetFreeRelive(RevivalTables.Shipped.FreePerDay);

    /// <summary>One of today's free revivals is used.</summary>
    public static void UseFree() => UserData.SetFreeRelive(RevivalRules.FreeLeftAfterUse(UserData.GetFreeRelive()));
}
