using Engine;

namespace PilePick.Tests.Assets;

/// <summary>Where the checked-in assets live, found the way the game finds them.</summary>
internal static class AssetFiles
{
    public static readonly string Root = FileAssetSource.DefaultRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The files of an asset folder, or none when the folder does not exist yet.</summary>
    public static string[] FilesIn(string folder, string pattern = "*")
    {
        string dir = PathOf(folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal).ToArray() : [];
    }
}
