namespace Engine.Platform;

/// <summary>The device services the engine hands to game code: local clock, random source,
/// preference store and packed assets. The app installs the real ones at start (the assets from
/// the folder it found them in); tests install their own fixtures (manual clock, seeded random,
/// in-memory store, a temporary asset folder).</summary>
public static class Platform
{
    public static ILocalClock Clock { get; set; } = new SystemLocalClock();
#pragma warning disable RS0030 // a real run's seed; tests, records and replays install their own
    public static IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);
#pragma warning restore RS0030
    public static IPreferenceStore Prefs { get; set; } = new MemoryPreferenceStore();
    public static IAssetSource Assets { get; set; } = new NoAssets();
    public static PrefabLibrary Prefabs { get; set; } = new();
}
