using Engine;
using PilePick.Tests.Monetization;
using static PilePick.UI_Config;

namespace PilePick.Tests.Home;

/// <summary>The whole game built headless from the shipped assets, with the autoplayer that
/// plays it through the pointer. Statics go back as they were afterwards.</summary>
public abstract class WholeGameFixture : IDisposable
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
    protected readonly HeadlessEngine engine = new("Main");
    protected readonly Autoplayer player;
    protected readonly List<string> screensSeen = [];

    protected WholeGameFixture()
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

    protected static string TopScreenName()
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

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "PilePick.sln")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("Repository root not found.");
    }

    public virtual void Dispose()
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
