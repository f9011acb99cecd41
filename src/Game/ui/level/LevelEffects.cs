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

    /// <summary>A win screen star flying to the star chest bar; it carries nothing.</summary>
    public static void FlyWinStar(Vector3 from, Vector3 to, Transform parent, Action? onLand) => onLand?.Invoke();

    /// <summary>A coin into the saving pot: it adds its gold as it leaves, runs <paramref name="onPot"/>
    /// at the pot and <paramref name="onEnd"/> at the end of its flight.</summary>
    public static void FlySavingPotCoin(Vector3 from, Vector3 pot, Vector3 overflow, Action? onPot, Action? onEnd)
    {
        CM_Music.instance?.OnPlay_AddSavingPot(1);
        UserData.AddSavingPotGoldNum(StaticData.savingPot_WinAddVar);
        onPot?.Invoke();
        onEnd?.Invoke();
    }

    private static void Grant(int type, int num)
    {
        switch (type)
        {
            case ItemType.Gold: UserData.AddGold(num); break;
            case ItemType.Power: UserData.AddPower(num); break;
            case ItemType.Model: UserData.SetModel(num, 1); break;
            default: PropPack.Add(type, num); break;
        }
    }
}
