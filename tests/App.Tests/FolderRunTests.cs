namespace PilePick.App.Tests;

/// <summary>A player's run of the real game in a window with the XDG base folders set: every file it
/// writes lands in the game's own data, state or cache folder, and a log an older version kept beside
/// the profile moves to the state folder.</summary>
public class FolderRunTests
{
    [DisplayFact]
    public void EveryFileARunWritesIsInTheGamesDataStateOrCacheFolder()
    {
        using var root = new TempFolder();
        string data = root.PathOf("data", "pilepick"), state = root.PathOf("state", "pilepick"), cache = root.PathOf("cache", "pilepick");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(root.PathOf("tmp"));
        File.WriteAllText(Path.Combine(data, LogFile.FileName), "the old log\n");
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = root.PathOf("home"),
            ["XDG_DATA_HOME"] = root.PathOf("data"),
            ["XDG_STATE_HOME"] = root.PathOf("state"),
            ["XDG_CACHE_HOME"] = root.PathOf("cache"),
            ["XDG_CONFIG_HOME"] = root.PathOf("config"),
            ["TMPDIR"] = root.PathOf("tmp"),
            ["PILEPICK_DATA_DIR"] = null,
            // The GL driver's own shader cache is the driver's, not the game's.
            ["MESA_SHADER_CACHE_DISABLE"] = "true",
        };

        GameProcess.Result run = GameProcess.Run(env, "--frames", "30");

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        string[] written = Directory.GetFiles(root.Path, "*", SearchOption.AllDirectories);
        Assert.All(written, file => Assert.True(
            new[] { data, state, cache }.Any(folder => file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)),
            $"{Path.GetRelativePath(root.Path, file)} is outside the game's folders"));
        Assert.True(File.Exists(Path.Combine(data, "profile.json")));
        Assert.True(File.Exists(Path.Combine(state, LogFile.FileName)));
        Assert.NotEmpty(Directory.GetFiles(cache, "*.png", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(data, LogFile.FileName)), "the old log stayed beside the profile");
        Assert.Equal("the old log\n", File.ReadAllText(Path.Combine(state, LogFile.FileName + ".1")));
    }
}
