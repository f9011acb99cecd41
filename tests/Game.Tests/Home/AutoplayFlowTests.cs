using Engine;
using PilePick.Tests.Monetization;
using static PilePick.UI_Config;

namespace PilePick.Tests.Home;

/// <summary>The whole game built headless from the shipped assets, played by the autoplayer
/// through the pointer from the loading screen into the first level and home again.</summary>
public sealed class AutoplayFlowTests : IDisposable
{
    private readonly IAssetSource savedAssets = Platform.Assets;
    private readonly IPreferenceStore savedPrefs = Platform.Prefs;
    private readonly ILocalClock savedClock = Platform.Clock;
    private readonly IRandomSource savedRandom = Platform.Random;
    private readonly PrefabLibrary savedPrefabs = Platform.Prefabs;
    private readonly Action<LogLevel, string> savedSink = Log.Sink;
    private readonly IPointerInput savedPointer = Input.Pointer;
    private readonly ILevelAds savedAds = LevelServices.Ads;
    private readonly ILevelField? savedField = LevelServices.Field;
    private readonly IFieldOutcome? savedOutcome = FieldHooks.Outcome;
    private readonly IFieldFeedback? savedFeedback = FieldHooks.Feedback;
    private readonly StatisticData? savedStatistic = StatisticData.instance;
    private readonly TempFolder data = new();
    private readonly HeadlessEngine engine = new("Main");
    private readonly Autoplayer player;
    private readonly List<string> screensSeen = [];

    public AutoplayFlowTests()
    {
        Platform.Assets = new FileAssetSource(Path.Combine(RepositoryRoot(), "assets"));
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Clock = new ManualLocalClock(new DateTime(2024, 5, 10, 12, 0, 0));
        Platform.Random = new SeededRandom(3);
        Platform.Prefabs = new PrefabLibrary();
        Log.Sink = (_, _) => { };
        StatisticData.instance = null;
        UI_Config.LoadTables();
        GameStartup.Build(engine.Scene, data.Path, _ => null);
        player = engine.Scene.CreateObject("Autoplayer").AddComponent<Autoplayer>();
        player.Tapped += _ => screensSeen.Add(TopScreenName());
    }

    private static string TopScreenName()
    {
        string name = "";
        int best = -1;
        foreach (GameObject? screen in UIManager.Instance.Uis)
        {
            if (screen is { ActiveInHierarchy: true } && screen.Transform.GetSiblingIndex() > best)
            {
                best = screen.Transform.GetSiblingIndex();
                name = screen.Name;
            }
        }
        return name;
    }

    [Fact]
    public void LoadingThenHomeThenTheFirstLevelIsWonAndHomeShowsAgain()
    {
        engine.Frame();
        Assert.True(UIManager.IsShowing(UIID.UI_Loading));
        Assert.True(UIManager.IsShowing(UIID.UI_Main));

        bool backHome = engine.StepUntil(() => UserData.GetRecentLevel() == 2 && UIManager.IsShowing(UIID.UI_Main)
            && !UIManager.IsShowing(UIID.UI_Play) && !UIManager.IsShowing(UIID.UI_Win), 60 * 240);

        Assert.True(backHome, string.Join(", ", player.Taps.Distinct()));
        Assert.Equal(["UI_Main", "UI_StartGame"], screensSeen.Take(2));
        Assert.Contains("UI_Play", screensSeen);
        Assert.Equal("UI_Win", screensSeen[^1]);
        Assert.Equal("ReturnMain", player.Taps[^1]);
        Assert.Equal(0, CM_GameTra.instance!.m_Model_Tra!.ChildCount);
        Assert.False(CM_GameTra.instance.m_Plane_Obj!.ActiveSelf);
        Assert.Equal("2", UI_Main.instance!.m_CurLevel_Text!.text);
    }

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "PilePick.sln")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("Repository root not found.");
    }

    public void Dispose()
    {
        foreach (GameObject root in engine.Scene.FindObjectsOfType<Transform>(true).Where(t => t.Parent is null).Select(t => t.GameObject).ToList())
            EngineObject.DestroyImmediate(root);
        Platform.Assets = savedAssets;
        Platform.Prefs = savedPrefs;
        Platform.Clock = savedClock;
        Platform.Random = savedRandom;
        Platform.Prefabs = savedPrefabs;
        Log.Sink = savedSink;
        Input.Pointer = savedPointer;
        LevelServices.Ads = savedAds;
        LevelServices.Field = savedField;
        FieldHooks.Outcome = savedOutcome;
        FieldHooks.Feedback = savedFeedback;
        StatisticData.instance?.Dispose();
        StatisticData.instance = savedStatistic;
        data.Dispose();
    }
}
