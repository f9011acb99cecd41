using System.Numerics;
using Engine;

namespace PilePick;

/// <summary>The game's service hub: one instance on the root of the user interface, alive for the
/// whole run. It starts the game up, keeps the play-area metrics and the current level's scratch
/// record, and drives the profile's clocks.</summary>
public partial class UI_Config : Component
{
    private static UI_Config? _instance;

    /// <summary>The hub; valid from the first step of start-up on.</summary>
    public static UI_Config Instance => _instance ?? throw new InvalidOperationException("The service hub has not been created.");

    /// <summary>The hub when one exists (tests and tools run parts of the game without it).</summary>
    public static UI_Config? InstanceOrNull => _instance;

    /// <summary>The perspective camera that looks straight down on the play field.</summary>
    public Camera? MainCamera;

    /// <summary>A second camera whose objects draw above the user interface (award displays).</summary>
    public Camera? OtherCamera;

    /// <summary>Half the width (world x) of the ground area the main camera sees.</summary>
    public float ScreenWidth;

    /// <summary>Half the depth (world z) of that area.</summary>
    public float ScreenHeight;

    public float ScreenSafeArea;

    /// <summary>The top-left corner of the spawn grid, raised to the drag height.</summary>
    public Vector3 createModel_StartPos;

    public StageCache stageCache = new();

    public bool isloadeddone;

    public static bool IsLoadedDone() => _instance is { isloadeddone: true };

    protected override void Awake()
    {
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
