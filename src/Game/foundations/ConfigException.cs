namespace PilePick.Foundations;

/// <summary>A configuration table that cannot be used. Start-up stops with it, because a level
/// built from a broken table would fail far from the cause.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string assetPath, string? filePath, string? record, string problem, Exception? inner = null)
        : base(Compose(assetPath, filePath, record, problem), inner)
    {
        AssetPath = assetPath;
        FilePath = filePath;
        Record = record;
        Problem = problem;
    }

    /// <summary>The asset path the game asked for, e.g. "Config/LevelConfig".</summary>
    public string AssetPath { get; }

    /// <summary>The file on disk behind the asset, when there is one.</summary>
    public string? FilePath { get; }

    /// <summary>The record at fault, e.g. "level 12", or null when the whole file is.</summary>
    public string? Record { get; }

    public string Problem { get; }

    private static string Compose(string assetPath, string? filePath, string? record, string problem)
    {
        string where = filePath is null ? assetPath : $"{assetPath} ({filePath})";
        return record is null ? $"{where}: {problem}" : $"{where}, {record}: {problem}";
    }
}
