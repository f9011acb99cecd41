namespace PilePick.Tests.Assets;

/// <summary>The checked-in assets, as files.</summary>
internal static class AssetFiles
{
    public static string Root => RepositoryAssets.Root;

    public static string PathOf(string relative) => RepositoryAssets.PathOf(relative);

    /// <summary>The path of a file the game ships; a missing one fails the test, naming it.</summary>
    public static string Shipped(string relative)
    {
        string path = PathOf(relative);
        Assert.True(File.Exists(path), $"assets/{relative} is missing; the game ships it");
        return path;
    }

    /// <summary>The files of a shipped asset folder; a missing or empty one fails the test, naming it.</summary>
    public static string[] FilesIn(string folder, string pattern = "*")
    {
        string dir = PathOf(folder);
        string[] files = Directory.Exists(dir) ? [.. Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal)] : [];
        Assert.True(files.Length > 0, $"assets/{folder} holds no {pattern} file; the game ships some");
        return files;
    }
}
