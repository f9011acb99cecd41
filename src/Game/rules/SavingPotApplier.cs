using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of the saving pot in the profile.</summary>
internal static class SavingPotApplier
{
    private static PotTables Tables => PotTables.Shipped;

    /// <summary>One win coin goes in.</summary>
    public static void PayWinCoin() =>
        UserData.SetSavingPotGoldNum(SavingPotRules.AfterWinCoin(UserData.GetSavingPotGoldNum(), Tables));

    /// <summary>True, and the mark noted, when the pot has just reached a mark for the first time.</summary>
    public static bool ReachNewMark()
    {
        int mark = SavingPotRules.NewMark(UserData.GetSavingPotGoldNum(),
            UserData.IsFirstOpenSavingPot(Tables.BreakMark), UserData.IsFirstOpenSavingPot(Tables.Capacity), Tables);
        if (mark == 0)
            return false;
        UserData.SetFirstOpenSavingPot(mark, 1);
        return true;
    }

    /// <summary>A coin of a broken pot leaves it.</summary>
    public static void Take(int amount) =>
        UserData.SetSavingPotGoldNum(SavingPotRules.AfterTake(UserData.GetSavingPotGoldNum(), amount));
}
