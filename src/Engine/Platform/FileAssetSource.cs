namespace Engine.Platform;

/// <summary>Packed assets read from a folder on disk. A path names a file without its extension,
/// the way the game refers to assets ("Config/LevelConfig" is "Config/LevelConfig.json").</summary>
public sealed class FileAssetSource : IAssetSource
{
    private static readonly string[] Extensions = [".json", ".txt", ".png", ".wav", ".ogg", ".obj", ".ttf", ".otf"];

    public FileAssetSource(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string? ReadText(string path)
    {
        string? file = FindFile(path);
        return file is null ? null : File.ReadAllText(file);
    }

    public string? FindFile(string path)
    {
        // No file name holds a NUL, and the path functions throw on one.
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
            return null;
        string full = Path.GetFullPath(Path.Combine(Root, path));
        // Asset paths are relative names inside the asset folder; never let one reach outside it.
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (File.Exists(full))
            return full;
        foreach (string ext in Extensions)
        {
            if (File.Exists(full + ext))
                return full + ext;
        }
        return null;
    }
}
