using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;

namespace PilePick.UI.Framework;

/// <summary>Adds what an item type code names to the profile; the one grant table every reward uses.</summary>
internal static class ItemGrant
{
    /// <summary>Grants amount of the thing the code names; code 0 and unknown codes grant nothing.</summary>
    public static void Grant(int type, int num)
    {
        switch (type)
        {
            case ItemType.Gold:
                UserData.AddGold(num);
                break;
            case ItemType.Power:
                PowerApplier.Gain(num);
                break;
            case ItemType.Model:
                UserData.SetModel(num, 1);
                break;
            case ItemType.Hint or ItemType.CoolTime or ItemType.Magnet or ItemType.AddLevelTime or ItemType.Return:
                PropApplier.Add(type, num);
                break;
        }
    }
}
