namespace Engine.Platform;

/// <summary>Packed assets addressed by path without extension, e.g. "Config/LevelConfig".</summary>
public interface IAssetSource
{
    /// <summary>The whole text of the text asset at path, or null when there is none.</summary>
    string? ReadText(string path);

    /// <summary>The file on disk that backs the asset at path (any extension), or null.</summary>
    string? FindFile(string path);
}
