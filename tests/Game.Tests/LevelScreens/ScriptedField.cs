/*
 * Lets a level test set up a field by assigning numbers instead of moving objects. OnStartGame
 * loads Level, fills the field, empties the tray and enters Playing, so counts a test wants to
 * choose are set after it. No method here enters Result; that state comes from outside through the
 * gameState setter. The call counters only grow, across restarts too.
 */
using PilePick.Foundations;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

/// <summary>A play field reduced to counts: objects in play, objects in the tray, and what the screens asked of it.</summary>
public sealed class ScriptedField : ILevelField
{
    public GameState gameState { get; set; } = GameState.Main;
    public bool isUse_Magnet { get; set; }
    public bool isUse_AddLevelTime { get; set; }
    /// <summary>
    /// Null until the first build, and kept by OnReturnHome.
    /// </summary>
    public LevelData? curLevelData { get; private set; }

    /// <summary>The record each level build picks.</summary>
    public LevelData Level { get; set; } = new() { level = 1, levelTime = 120, modelNum = 4 };

    public int FieldObjectCount { get; set; }
    public int TrayCount { get; set; }
    public int TraySlots { get; set; } = 7;

    public System.Numerics.Vector2? ClearPoint { get; set; }

    /// <summary>
    /// Hands a point out once; the next call gives null until ClearPoint is set again.
    /// </summary>
    public System.Numerics.Vector2? TakeClearPoint()
    {
        var point = ClearPoint;
        ClearPoint = null;
        return point;
    }

    public int Builds { get; private set; }
    public int Magnets { get; private set; }
    public int Hints { get; private set; }
    public int Returns { get; private set; }

    public void OnStartGame()
    {
        Builds++;
        curLevelData = Level;
        // Three objects for each model: the default 4 models make 12.
        FieldObjectCount = Level.modelNum * 3;
        TrayCount = 0;
        gameState = GameState.Playing;
    }

    public void OnShow_Game_True() { }

    public void OnPauseGame() => gameState = GameState.Pause;

    public void OnHint() => Hints++;

    /// <summary>
    /// Counts the call even when the tray is empty, where TrayCount stays at 0; FieldObjectCount is
    /// not raised.
    /// </summary>
    public void OnReturn()
    {
        Returns++;
        if (TrayCount > 0)
            TrayCount--;
    }

    public void StartMagnet() => Magnets++;

    public void OnReturnHome()
    {
        FieldObjectCount = 0;
        TrayCount = 0;
        gameState = GameState.Main;
    }

    public Texture[] ChestButtonSprites => [];

    public Texture[] BuyButtonSprites => [];

    public System.Numerics.Vector3[] ModelPlaces => [];
}
