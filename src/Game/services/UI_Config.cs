using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Services;

/// <summary>The game's service hub: one instance on the root of the user interface, alive for the
/// whole run. It starts the game up, keeps the play-area metrics and the current level's scratch
/// record, and drives the profile's clocks.</summary>
public partial class UI_Config : Component
{
    private static UI_Config? _instance
    {
        get => GameContext.Current.Instances.Get<UI_Config>();
        set => GameContext.Current.Instances.Set(value);
    }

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

    /// <summary>When set no sound starts. Layout data; the code never sets it.</summary>
    public bool isPauseSound;

    public StageCache stageCache = new();

    public bool isloadeddone;

    /// <summary>Seconds gathered towards the next online-time write.</summary>
    public float time;

    // Sound holds: an ad covers the game; the window is in the background; how loud the background
    // fade lets sound be (1 in front).
    internal bool adHold;
    internal bool backgroundHold;
    public float backgroundFade = 1f;

    // Vibration series
    /// <summary>What plays the vibrations; the start-up puts a shake of the main camera here
    /// when nothing else was set.</summary>
    public IHaptics? haptics;

    /// <summary>Pulses still to play in the current series.</summary>
    public int shakeNum;

    /// <summary>Seconds to the next pulse of the series.</summary>
    public float shakeTime = Vibration.ShakeInterval;

    /// <summary>A series is running.</summary>
    public bool isShake;

    public static bool IsLoadedDone() => _instance is { isloadeddone: true };

    protected override void Awake()
    {
        _instance = this;
        Devices.KeepAwake.SetKeepAwake(true);
        OnInit_Camera();
        // The app checks the tables before it builds anything, so a fault stops start-up readably.
        ConfigTables.LoadTables();
        stageCache = new StageCache();
        Texts.Nodes = GetComponentsInChildren<TextNode>(includeInactive: true).ToArray();
        Texts.StartLanguage();
        Texts.Refresh();
        Sounds.ApplySoundLevel();
        haptics ??= MainCamera is null ? null : ScreenShake.On(MainCamera.GameObject);
        Application.Resumed += OnResumed;
        isloadeddone = true;
    }

    protected override void Start() => FreshData();

    protected override void Update()
    {
        float delta = Scene!.Time.DeltaTime;
        LocalTime.AdvanceGameClock(Scene.Time.UnscaledDeltaTime);
        OnUpdate_Shake(delta);
        OnUpdate_Clocks(delta, Scene.Time.UnscaledDeltaTime);
    }

    protected override void FixedUpdate() => OnFixedUpdate_OnlineTime(Scene!.Time.FixedDeltaTime);

    /// <summary>Half the visible ground depth and width under the main camera, and the spawn corner.</summary>
    public void OnInit_Camera()
    {
        float height = MainCamera?.Transform.Position.Y ?? 0f;
        float fov = MainCamera?.FieldOfView ?? 0f;
        float h = height * MathF.Tan(fov * 0.5f * 0.017453292f);
        float w = h * (Screen.Width * 0.01f / (Screen.Height * 0.01f));
        ScreenWidth = w;
        ScreenHeight = h;
        ScreenSafeArea = 0f;
        createModel_StartPos = new Vector3(StaticData.createModel_Border - w, StaticData.dragHeight, h - StaticData.createModel_TopBorder);
    }

    private void OnResumed()
    {
        // Only the live hub refreshes; a hub left behind by an abandoned scene stays quiet.
        if (_instance == this)
            FreshData();
    }

    protected override void OnDestroy()
    {
        Application.Resumed -= OnResumed;
        GameContext.Current.Instances.Release(this);
    }

    /// <summary>The series' frame step; it holds while vibration is switched off.</summary>
    private void OnUpdate_Shake(float delta)
    {
        if (!UserData.IsOpenShake() || !isShake || shakeNum <= 0)
            return;
        if (shakeTime <= 0f)
            Vibration.PlayShake();
        else
            shakeTime -= delta;
    }
}
