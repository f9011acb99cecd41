/*
 * Runs the game in child processes whose home, data and temp folders all lie inside one temporary
 * folder, with a player's profile already in place. The constructor lays this out, and since xUnit
 * creates a new instance for each case, no run sees what another left. Each test then compares the
 * exit code, the output and the files on disk with what a harmless run leaves.
 */
namespace PilePick.App.Tests;

/// <summary>A developer trying a level or a screen on a machine where someone plays: the player's
/// profile is left as it was and nothing of the run reaches analytics.</summary>
public sealed class DeveloperRunTests : IDisposable
{
    // A player well into the game, as their profile file holds it.
    private const string PlayerProfile =
        """{"version":1,"entries":{"recentlevel":{"i":37},"FirstLoginGame":{"i":1},"Star":{"i":910}}}""";

    private readonly TempFolder home = new("pilepick-home");

    /// <summary>
    /// Lies under the folder passed as XDG_DATA_HOME. If the two drift apart, the profile checks
    /// compare a file the game never looked at and pass regardless.
    /// </summary>
    private string PlayerFolder => home.PathOf("data", "pilepick");

    /// <summary>
    /// Given to the game as TMPDIR and empty at the start, so whatever is found in it afterwards
    /// came from the run.
    /// </summary>
    private string ChildTemp => home.PathOf("tmp");

    public DeveloperRunTests()
    {
        Directory.CreateDirectory(PlayerFolder);
        Directory.CreateDirectory(ChildTemp);
        File.WriteAllText(Path.Combine(PlayerFolder, "profile.json"), PlayerProfile);
    }

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Passes the environment explicitly because the GameProcess.Run overload without one adds a
    /// fresh --data-dir, which would steer the game away from the player's folder.
    /// </summary>
    private GameProcess.Result RunAsThePlayer(params string[] args) =>
        GameProcess.Run(new Dictionary<string, string?>
        {
            ["HOME"] = home.Path,
            ["XDG_DATA_HOME"] = home.PathOf("data"),
            ["TMPDIR"] = ChildTemp,
        }, args);

    [Theory]
    // options, a line the run must log
    [InlineData("--headless --frames 60 --level 5", "Level 5:")]
    [InlineData("--headless --autoplay --level 2", "\"level\":2")]
    [InlineData("--headless --frames 300 --open UI_Win", "--open: UI_Win shown")]
    [InlineData("--headless --frames 300 --open shop", "--open: UI_Shop shown")]
    [InlineData("--headless --frames 300 --open UI_Shop", "--open: UI_Shop shown")]
    [InlineData("--headless --frames 300 --open RankPage", "--open: RankPage is switched off")]
    [InlineData("--headless --frames 300 --open setting", "--open: UI_Setting shown")]
    [InlineData("--headless --frames 300 --autoplay", "autoplay: ")]
    public void ADeveloperRunLeavesThePlayersProfileAloneAndLeavesNothingBehind(string options, string logged)
    {
        var run = RunAsThePlayer(options.Split(' '));

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains(logged, run.Stdout + run.Stderr);
        Assert.Equal(PlayerProfile, File.ReadAllText(Path.Combine(PlayerFolder, "profile.json")));
        // The profile must also be the only entry, so a log or analytics file written beside it
        // fails the test.
        Assert.Equal(["profile.json"], Directory.GetFileSystemEntries(PlayerFolder).Select(Path.GetFileName));
        // The throwaway profile went with the run.
        Assert.Empty(Directory.GetFileSystemEntries(ChildTemp));
    }

    [Theory]
    [InlineData("--headless --frames 300 --open UI_Win")]
    [InlineData("--headless --frames 300 --autoplay")]
    [InlineData("--headless --frames 60")]
    public void ANamedDataFolderKeepsTheRunsProfileButGetsNoAnalytics(string options)
    {
        // The folder is not created here; the game has to make it and save its profile there.
        string folder = home.PathOf("named");

        var run = RunAsThePlayer([.. options.Split(' '), "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(Path.Combine(folder, "profile.json")));
        Assert.Empty(Directory.GetFiles(folder, "analytics_*"));
    }

    [Fact]
    public void AnUnknownScreenNameListsTheNamesThatWork()
    {
        var run = RunAsThePlayer("--open", "UI_Shopp");

        // A refused command line ends with exit code 2, and the names that work go to standard
        // error.
        Assert.Equal(2, run.ExitCode);
        foreach (string name in new[] { "UI_Shop", "UI_Setting", "UI_Win", "MainPage", "RankPage" })
            Assert.Contains(name, run.Stderr);
        Assert.Equal(PlayerProfile, File.ReadAllText(Path.Combine(PlayerFolder, "profile.json")));
    }
}
