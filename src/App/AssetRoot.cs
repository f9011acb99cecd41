namespace PilePick.App;

/// <summary>Where the game's assets are: the folder beside the executable (the shipped archive, and
/// any build output), else the repository's assets folder found by walking up from the working
/// directory (tools and tests started from a checkout).</summary>
public static class AssetRoot
{
    public static string Find()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
                return candidate;
        }
        // Nothing found: the start-up check then names this folder as the one it looked in.
        return beside;
    }
}
