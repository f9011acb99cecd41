using System.Numerics;
using Engine;

namespace PilePick;

/// <summary>The flying icons of the in-level screens. Each grants what it carries when it starts
/// flying; its landing only runs the caller's refresh.</summary>
public static class LevelEffects
{
    /// <summary>An item of <paramref name="type"/> and amount <paramref name="num"/> flying to an element.</summary>
    public static void FlyItem(Vector3 from, GameObject? to, Transform parent, int type, int num, Action? onLand)
    {
        Grant(type, num);
        onLand?.Invoke();
    }

    /// <summary>A star of the level's tally flying to the star counter.</summary>
    public static void FlyStar(Vector3 from, GameObject? to, Transform parent, int num, Action? onLand)
    {
        CM_Music.instance?.OnPlay_Game_CreateStar(1);
        UI_Config.Instance.stageCache.star += num;
        onLand?.Invoke();
    }

    private static void Grant(int type, int num)
    {
        switch (type)
        {
            case ItemType.Gold: UserData.AddGold(num); break;
            case ItemType.Power: UserData.AddPower(num); break;
            case ItemType.Model: UserData.SetModel(num, 1); break;
            case ItemType.Hint: UserData.AddHintNum(num); break;
            case ItemType.CoolTime: UserData.AddCoolTimeNum(num); break;
            case ItemType.Magnet: UserData.AddMagnetNum(num); break;
            case ItemType.AddLevelTime: UserData.AddAddLevelTimeNum(num); break;
            case ItemType.Return: UserData.AddReturnNum(num); break;
        }
    }
}
