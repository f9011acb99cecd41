using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Rules;

/// <summary>The one writer of a taken chest in the profile.</summary>
internal static class ChestApplier
{
    private static ChestTables Tables => ChestTables.Shipped;

    /// <summary>The win card's star chest: its prop, its gold, and its price in stars.</summary>
    public static void TakeStarChestOnWin(ChestContents chest)
    {
        if (chest.HasProp)
            ItemGrant.Grant(chest.PropCode, chest.PropNum);
        UserData.AddGold(chest.Gold);
        UserData.SetStar(ChestRules.StarsAfterStarChest(UserData.GetStar(), Tables));
    }

    /// <summary>A chest taken at home: its prop, and the star chest's price in stars or the level
    /// chest booked as taken. The gold is paid by the coins flying home, or here when
    /// <paramref name="payGold"/> (no home screen to fly to).</summary>
    public static void TakeAtHome(ChestContents chest, bool starChest, bool payGold)
    {
        if (chest.HasProp)
            ItemGrant.Grant(chest.PropCode, chest.PropNum);
        if (starChest)
            UserData.SetStar(ChestRules.StarsAfterStarChest(UserData.GetStar(), Tables));
        else
            UserData.SetIsDrawLevelChest(UserData.GetDrawLevelChestNum(), 1);
        if (payGold)
            UserData.AddGold(chest.Gold);
    }
}
