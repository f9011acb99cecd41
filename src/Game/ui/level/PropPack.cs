using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.UI.Level;

/// <summary>The packs of props on sale for gold, by prop code.</summary>
public static class PropPack
{
    public static bool TryGet(int propCode, out int price, out int num)
    {
        (price, num) = propCode switch
        {
            ItemType.Hint => (StaticData.buyPrice_Hint, StaticData.buyNum_Hint),
            ItemType.CoolTime => (StaticData.buyPrice_CoolTime, StaticData.buyNum_CoolTime),
            ItemType.Magnet => (StaticData.buyPrice_Magnet, StaticData.buyNum_Magnet),
            ItemType.AddLevelTime => (StaticData.buyPrice_AddLevelTime, StaticData.buyNum_AddLevelTime),
            ItemType.Return => (StaticData.buyPrice_Return, StaticData.buyNum_Return),
            _ => (0, 0),
        };
        return ItemType.IsProp(propCode);
    }

    public static void Add(int propCode, int num)
    {
        switch (propCode)
        {
            case ItemType.Hint: UserData.AddHintNum(num); break;
            case ItemType.CoolTime: UserData.AddCoolTimeNum(num); break;
            case ItemType.Magnet: UserData.AddMagnetNum(num); break;
            case ItemType.AddLevelTime: UserData.AddAddLevelTimeNum(num); break;
            case ItemType.Return: UserData.AddReturnNum(num); break;
        }
    }

    public static int Get(int propCode) => propCode switch
    {
        ItemType.Hint => UserData.GetHintNum(),
        ItemType.CoolTime => UserData.GetCoolTimeNum(),
        ItemType.Magnet => UserData.GetMagnetNum(),
        ItemType.AddLevelTime => UserData.GetAddLevelTimeNum(),
        ItemType.Return => UserData.GetReturnNum(),
        _ => 0,
    };
}
