using PilePick.Monetization;
using PilePick.Services;

namespace PilePick.Tests.Home;

/// <summary>The whole game built headless from the shipped assets into one scene, on the given
/// profile store, torn down on dispose.</summary>
public sealed class WholeGame : IDisposable
{
    // Collected only to keep a whole game's log off the test output.
    private readonly LogCapture log = new();

    /// <param name="prefs">The profile store; a fresh one in memory when null.</param>
    /// <param name="startProfile">Writes the stored profile the game starts on, before it starts.</param>
    public WholeGame(IPreferenceStore? prefs = null, Action? startProfile = null)
    {
        Platform.Assets = new FileAssetSource(RepositoryAssets.Root);
        Platform.Prefs = prefs ?? new MemoryPreferenceStore();
        Platform.Clock = new ManualLocalClock(new DateTime(2024, 5, 10, 12, 0, 0));
        Platform.Random = new SeededRandom(3);
        Platform.Prefabs = new PrefabLibrary();
        startProfile?.Invoke();
        ConfigTables.LoadTables();
        GameStartup.Build(Engine.Scene, Data.Path, _ => null);
    }

    public HeadlessEngine Engine { get; } = new("Main");

    /// <summary>The data folder the game's analytics and ad settings use.</summary>
    public TempFolder Data { get; } = new();

    public void Dispose()
    {
        foreach (GameObject root in Engine.Scene.FindObjectsOfType<Transform>(true).Where(t => t.Parent is null).Select(t => t.GameObject).ToList())
            EngineObject.DestroyImmediate(root);
        log.Dispose();
        StatisticData.instance?.Dispose();
        Data.Dispose();
    }
}
