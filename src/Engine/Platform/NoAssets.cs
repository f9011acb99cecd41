namespace Engine.Platform;

/// <summary>The assets until the app hands over its own: none, so every lookup is a missing asset
/// (the engine cannot know where a game keeps its files).</summary>
public sealed class NoAssets : IAssetSource
{
    public string? ReadText(string path) => null;

    public string? FindFile(string path) => null;
}
