using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Rules;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The flying icons of the in-level screens, made from the field controller's effect
/// templates. Each grants what it carries when it starts flying; its landing only runs the
/// caller's refresh. Without a template (a screen run on its own) the grant and the refresh
/// happen at once.</summary>
internal static class LevelEffects
{
    private static CM_Game? Game => CM_Game.instance;

    /// <summary>A coin from the pool flying to a gold display.</summary>
    public static void FlyPooledGold(Vector3 from, Transform? to, Transform parent, int num, Action? onLand) =>
        FlyItem(Spawn(Game?.m_AddGoldAnim_Prefab, true, parent), from, to, parent, ItemType.Gold, num, onLand);

    /// <summary>A power icon from the pool flying to a power display.</summary>
    public static void FlyPooledPower(Vector3 from, Transform? to, Transform parent, int num, Action? onLand) =>
        FlyItem(Spawn(Game?.m_AddPowerAnim_Prefab, true, parent), from, to, parent, ItemType.Power, num, onLand);

    /// <summary>A fresh coin flying to a gold display.</summary>
    public static void FlyGold(Vector3 from, Transform? to, Transform parent, int num, Action? onLand) =>
        FlyItem(Spawn(Game?.m_AddGoldAnim_Prefab, false, parent), from, to, parent, ItemType.Gold, num, onLand);

    /// <summary>The added-time effect: it carries an item code and amount like any flying item (0 for nothing).</summary>
    public static void FlyTime(Vector3 from, Transform? to, Transform parent, int type, Action? onLand) =>
        FlyItem(Spawn(Game?.m_AddTimeAnim_Prefab, false, parent), from, to, parent, type, 0, onLand);

    /// <summary>A star of the level's tally, from the pool, flying to the star counter.</summary>
    public static void FlyStar(Vector3 from, Transform? to, Transform parent, int num, Action? onLand)
    {
        GameObject? icon = Spawn(Game?.m_AddStarAnim_Prefab_2, true, parent);
        if (icon?.GetComponent<AddStar_Anim>() is { } anim)
        {
            anim.OnAnimInit(from, PositionOf(to, from), parent, num, onLand);
            return;
        }
        Drop(icon);
        CM_Music.instance?.OnPlay_Game_CreateStar(1);
        UI_Config.Instance.stageCache.star += num;
        onLand?.Invoke();
    }

    /// <summary>A win screen star flying to the star chest bar; it carries nothing.</summary>
    public static void FlyWinStar(Vector3 from, Vector3 to, Transform parent, Action? onLand)
    {
        GameObject? icon = Spawn(Game?.m_AddStarAnim_Prefab_3, false, parent);
        if (icon?.GetComponent<AddStar_Anim_2>() is { } anim)
        {
            anim.OnAnimInit(from, to, parent, onLand);
            return;
        }
        Drop(icon);
        onLand?.Invoke();
    }

    /// <summary>A coin into the saving pot: it adds its gold as it leaves, runs <paramref name="onPot"/>
    /// at the pot and <paramref name="onEnd"/> at the end of its flight.</summary>
    public static void FlySavingPotCoin(Transform parent, Vector3 from, Vector3 pot, Vector3 overflow, Action? onPot, Action? onEnd)
    {
        GameObject? coin = Spawn(Game?.m_AddSavingPotAnim_Prefab, false, parent);
        if (coin?.GetComponent<AddSavingPot_Anim>() is { } anim)
        {
            anim.Init(from, pot, overflow, onPot, onEnd);
            return;
        }
        Drop(coin);
        CM_Music.instance?.OnPlay_AddSavingPot(1);
        SavingPotApplier.PayWinCoin();
        onPot?.Invoke();
        onEnd?.Invoke();
    }

    private static void FlyItem(GameObject? icon, Vector3 from, Transform? to, Transform parent, int type, int num, Action? onLand)
    {
        if (icon?.GetComponent<AddItem_Anim>() is { } anim)
        {
            anim.OnAnimInit(from, PositionOf(to, from), parent, type, num, onLand);
            return;
        }
        Drop(icon);
        ItemGrant.Grant(type, num);
        onLand?.Invoke();
    }

    private static GameObject? Spawn(GameObject? template, bool pooled, Transform parent)
    {
        if (template is null)
            return null;
        if (pooled && ObjPool.instance?.GetPoolObj(template.Name) is { } fromPool)
            return fromPool;
        return parent.GameObject.Scene?.Instantiate(template, parent);
    }

    private static void Drop(GameObject? icon)
    {
        if (icon is not null)
            EngineObject.Destroy(icon);
    }

    private static Vector3 PositionOf(Transform? element, Vector3 fallback) => element?.Position ?? fallback;
}
