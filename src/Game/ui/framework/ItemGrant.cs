using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>Adds what an item type code names to the profile; the one grant table every reward uses.</summary>
public static class ItemGrant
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
                UserData.AddPower(num);
                break;
            case ItemType.Model:
                UserData.SetModel(num, 1);
                break;
            case ItemType.Hint:
                UserData.AddHintNum(num);
                break;
            case ItemType.CoolTime:
                UserData.AddCoolTimeNum(num);
                break;
            case ItemType.Magnet:
                UserData.AddMagnetNum(num);
                break;
            case ItemType.AddLevelTime:
                UserData.AddAddLevelTimeNum(num);
                break;
            case ItemType.Return:
                UserData.AddReturnNum(num);
                break;
        }
    }
}
