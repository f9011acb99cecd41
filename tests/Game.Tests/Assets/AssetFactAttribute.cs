namespace PilePick.Tests.Assets;

/// <summary>A fact about assets that other work adds later (language files, configuration tables):
/// skipped, saying why, while the asset is absent, and run as soon as it exists.</summary>
public sealed class AssetFactAttribute : FactAttribute
{
    public AssetFactAttribute(string relativePath)
    {
        string path = AssetFiles.PathOf(relativePath);
        bool present = File.Exists(path) || (Directory.Exists(path) && Directory.EnumerateFiles(path).Any());
        if (!present)
            Skip = $"assets/{relativePath} does not exist yet; this check runs once it does";
    }
}
