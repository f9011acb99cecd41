/*
 * Passes the screens' reads and calls on to the live field objects: the game controller, the model
 * container and the tray. Each member looks its target up through a static instance at the moment
 * of the call, so nothing is cached here between levels. While a target is absent, reads give a
 * neutral value such as false, 0 or an empty array, and calls do nothing.
 */
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The play field as the screens see it: the field controller, its containers and the tray.</summary>
internal sealed class FieldLink : ILevelField
{
    private static CM_Game? Game => CM_Game.instance;

    public GameState gameState
    {
        // Without a controller the state reads Main, so screens that resume only from Pause leave
        // the field alone.
        get => Game?.gameState ?? GameState.Main;
        set
        {
            if (Game is { } game)
                game.gameState = value;
        }
    }

    public bool isUse_Magnet
    {
        get => Game?.isUse_Magnet ?? false;
        set
        {
            if (Game is { } game)
                game.isUse_Magnet = value;
        }
    }

    public bool isUse_AddLevelTime
    {
        get => Game?.isUse_AddLevelTime ?? false;
        set
        {
            if (Game is { } game)
                game.isUse_AddLevelTime = value;
        }
    }

    public LevelData? curLevelData => Game?.curLevelData;

    /// <summary>
    /// Zero means an empty container or no container at all.
    /// </summary>
    public int FieldObjectCount => CM_GameTra.instance?.m_Model_Tra?.ChildCount ?? 0;

    public int TrayCount => CM_Trash.instance?.objList.Count ?? 0;

    public int TraySlots => CM_Trash.instance?.SlotCount ?? 0;

    public System.Numerics.Vector2? TakeClearPoint()
    {
        if (CM_Trash.instance is not { lastClearPoint: { } world } tray)
            return null;
        // Cleared before the camera is looked up, so each point is handed out once; without a
        // camera it is dropped, not kept for the next call.
        tray.lastClearPoint = null;
        if (UI_Config.InstanceOrNull?.MainCamera is not { } camera)
            return null;
        System.Numerics.Vector3 p = camera.WorldToScreenPoint(world);
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    public void OnStartGame() => Game?.OnStartGame();

    public void OnShow_Game_True() => CM_GameTra.instance?.OnShow_Game_True();

    public void OnPauseGame() => Game?.OnPauseGame();

    public void OnHint() => CM_Trash.instance?.OnHint();

    public void OnReturn() => CM_Trash.instance?.OnReturn();

    public void OnReturnHome()
    {
        Game?.OnDestroyAllModel();
        Game?.OnEndGame();
        CM_GameTra.instance?.OnShow_Game_False();
    }

    public Texture[] ChestButtonSprites => Game?.m_Chest_Btn_Sprites ?? [];

    public Texture[] BuyButtonSprites => Game?.m_Buy_Btn_Sprites ?? [];

    public System.Numerics.Vector3[] ModelPlaces => Game?.m_Model_Pos ?? [];

    /// <summary>The magnet effect does its own work once its copy is in the level.</summary>
    public void StartMagnet()
    {
        // Controller, prefab and scene must all be present; otherwise only the warning is logged.
        if (Game is { m_MagnetAnim_Prefab: { } template, Scene: { } scene } game)
            scene.Instantiate(template, game.Transform);
        else
            Log.Warn("No magnet effect to add to the level.");
    }
}
