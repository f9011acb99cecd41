using PilePick.Foundations;

namespace PilePick.UI.Framework;

/// <summary>What the in-level screens need from the play field: its phase, the boost selection,
/// the level record being played and the few field and tray operations the screens trigger.
/// The game runs it over the field controllers; tests drive the screens with a scripted field.</summary>
internal interface ILevelField
{
    GameState gameState { get; set; }

    bool isUse_Magnet { get; set; }

    bool isUse_AddLevelTime { get; set; }

    /// <summary>The record of the level being played; set by <see cref="OnStartGame"/>.</summary>
    LevelData? curLevelData { get; }

    /// <summary>Objects still in play (tray objects included); zero means the level is cleared.</summary>
    int FieldObjectCount { get; }

    /// <summary>Objects waiting in the tray.</summary>
    int TrayCount { get; }

    /// <summary>The screen point where the last triple was cleared, once; null when none is waiting.</summary>
    System.Numerics.Vector2? TakeClearPoint();

    /// <summary>Slots the tray has; the level is lost when all are taken.</summary>
    int TraySlots { get; }

    /// <summary>Empties the field, builds the level of the recent level number and starts play.</summary>
    void OnStartGame();

    /// <summary>Shows the floor and the tray.</summary>
    void OnShow_Game_True();

    void OnPauseGame();

    void OnHint();

    /// <summary>Puts the rightmost tray object back on the floor; the tray must not be empty.</summary>
    void OnReturn();

    /// <summary>Adds the magnet effect to the level; it pulls triples and reports each one.</summary>
    void StartMagnet();

    /// <summary>Coming home from a level: empties the field, stops it taking taps and hides the
    /// floor and the tray behind the pages.</summary>
    void OnReturnHome();

    /// <summary>The chest button's faces (closed, ready) the field's scene carries.</summary>
    Texture[] ChestButtonSprites { get; }

    /// <summary>The buy button's faces (plain, greyed, rich) the field's scene carries.</summary>
    Texture[] BuyButtonSprites { get; }

    /// <summary>Where the won objects stand on the win screen's award shelf.</summary>
    System.Numerics.Vector3[] ModelPlaces { get; }
}
