/*
 * Checks how the data folder is chosen from command line arguments and environment variables, both
 * passed in so the real environment is not consulted for them. The expected order is the option,
 * then the override variable, then the platform's folder, then .local/share under HOME. Split and
 * Variables turn the compact row texts into the arguments and the lookup function that Resolve
 * takes.
 */
namespace Engine.Tests.Prefs;

public sealed class DataDirectoryTests
{
    private const string App = "pilepick";
    private const string Override = "PILEPICK_DATA_DIR";

    // Written with "ROOT" for an absolute folder on any machine; "|" separates arguments, ";" variables.
    [Theory]
    [InlineData("--data-dir|ROOT/arg", "PILEPICK_DATA_DIR=ROOT/env;XDG_DATA_HOME=ROOT/xdg;HOME=ROOT/home", "ROOT/arg")]
    [InlineData("--fullscreen|--data-dir|ROOT/a|--data-dir|ROOT/b", "", "ROOT/b")]
    [InlineData("--fullscreen", "PILEPICK_DATA_DIR=ROOT/env;XDG_DATA_HOME=ROOT/xdg;HOME=ROOT/home", "ROOT/env")]
    [InlineData("", "PILEPICK_DATA_DIR=;XDG_DATA_HOME=ROOT/xdg;HOME=ROOT/home", "ROOT/xdg/pilepick")]
    [InlineData("", "XDG_DATA_HOME=;HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    [InlineData("", "XDG_DATA_HOME=relative/xdg;HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    [InlineData("", "HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    [InlineData("--data-dir-x|ROOT/nope", "HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    [InlineData("", "APPDATA=ROOT/roaming;HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    public void TheFirstSourceThatIsSetWins(string args, string env, string expected)
    {
        // An absolute root matters: the rows with relative/xdg expect a relative variable to be
        // passed over. Empty variables are passed over too, and of two --data-dir options the last
        // one wins.
        string root = Path.Combine(Path.GetTempPath(), "dd-root");
        string Rooted(string s) => s.Replace("ROOT", root).Replace('/', Path.DirectorySeparatorChar);

        // The platform is passed explicitly, so both sets of rows run on any machine.
        string resolved = DataDirectory.Resolve(Split(Rooted(args), '|'), Variables(Rooted(env)), App, Override, windows: false);

        Assert.Equal(Path.GetFullPath(Rooted(expected)), resolved);
    }

    // Windows: roaming application data, unless an option or the override says otherwise.
    [Theory]
    [InlineData("", "APPDATA=ROOT/roaming;XDG_DATA_HOME=ROOT/xdg;HOME=ROOT/home", "ROOT/roaming/pilepick")]
    [InlineData("", "PILEPICK_DATA_DIR=ROOT/env;APPDATA=ROOT/roaming", "ROOT/env")]
    [InlineData("--data-dir|ROOT/arg", "APPDATA=ROOT/roaming", "ROOT/arg")]
    [InlineData("", "APPDATA=;HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    [InlineData("", "APPDATA=relative;HOME=ROOT/home", "ROOT/home/.local/share/pilepick")]
    public void OnWindowsTheRoamingFolderStandsInForTheHomeConventions(string args, string env, string expected)
    {
        string root = Path.Combine(Path.GetTempPath(), "dd-root");
        string Rooted(string s) => s.Replace("ROOT", root).Replace('/', Path.DirectorySeparatorChar);

        string resolved = DataDirectory.Resolve(Split(Rooted(args), '|'), Variables(Rooted(env)), App, Override, windows: true);

        Assert.Equal(Path.GetFullPath(Rooted(expected)), resolved);
    }

    /// <summary>
    /// The second row splits into the option and an empty string. HOME is set in both cases, so the
    /// exception shows that the choice doesn't quietly fall through to it.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir|")]
    public void TheOptionWithoutAFolderIsRefused(string args) =>
        Assert.Throws<ArgumentException>(() =>
            DataDirectory.Resolve(Split(args, '|'), Variables("HOME=/home/u"), App, Override));

    [Fact]
    public void ARelativeFolderIsTakenFromTheWorkingFolder()
    {
        string resolved = DataDirectory.Resolve(["--data-dir", "saves"], Variables(""), App, Override);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    /// <summary>
    /// Splitting an empty text would give one empty string, not an empty array, and so a bogus
    /// argument or a variable without a value.
    /// </summary>
    private static string[] Split(string text, char separator) =>
        text.Length == 0 ? [] : text.Split(separator);

    /// <summary>
    /// "HOME=" maps to an empty string while an unlisted name gives null, so rows can tell empty
    /// from unset. The limit of 2 keeps any later equals sign in the value.
    /// </summary>
    private static Func<string, string?> Variables(string text)
    {
        var map = Split(text, ';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return name => map.GetValueOrDefault(name);
    }
}
