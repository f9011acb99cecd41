namespace Engine.Platform;

/// <summary>The device services the engine hands to game code: local clock, random source,
/// preference store and packed assets. The app installs the real ones at start (the assets from
/// the folder it found them in); tests install their own fixtures (manual clock, seeded random,
/// in-memory store, a temporary asset folder) in the context they pushed.</summary>
public static class Platform
{
    public static ILocalClock Clock
    {
        get => EngineContext.Current.Clock;
        set => EngineContext.Current.Clock = value;
    }

    public static IRandomSource Random
    {
        get => EngineContext.Current.Random;
        set => EngineContext.Current.Random = value;
    }

    public static IPreferenceStore Prefs
    {
        get => EngineContext.Current.Prefs;
        set => EngineContext.Current.Prefs = value;
    }

    public static IAssetSource Assets
    {
        get => EngineContext.Current.Assets;
        set => EngineContext.Current.Assets = value;
    }

    public static PrefabLibrary Prefabs
    {
        get => EngineContext.Current.Prefabs;
        set => EngineContext.Current.Prefabs = value;
    }
}
