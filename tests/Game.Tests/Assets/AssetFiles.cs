using PilePick.Testing;

namespace PilePick.Tests.Assets;

/// <summary>The checked-in assets, as files.</summary>
internal static class AssetFiles
{
    public static string Root => RepositoryAssets.Root;

    public static string PathOf(string relative) => RepositoryAssets.PathOf(relative);

    /// <summary>The files of an asset folder, or none when the folder does not exist yet.</summary>
    public static string[] FilesIn(string folder, string pattern = "*")
    {
        string dir = PathOf(folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal).ToArray() : [];
    }
}
