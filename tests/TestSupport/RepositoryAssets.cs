namespace PilePick.Testing;

/// <summary>The repository's checked-in assets, the ones the game ships: the assets folder beside
/// the solution file, found upwards from the test's build output.</summary>
public static class RepositoryAssets
{
    public static string Root { get; } = Find();

    /// <summary>Makes the shipped assets the ones this flow's engine reads unless the test installs
    /// its own, as the app does at start; the game's test assemblies do it for every test.</summary>
    public static void InstallAsDefault() => Platform.Assets = new FileAssetSource(Root);

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
                return Path.Combine(dir.FullName, "assets");
        }
        throw new DirectoryNotFoundException($"No PilePick.sln above {AppContext.BaseDirectory}; tests run from a checkout.");
    }
}
