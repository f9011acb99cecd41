/*
 * Checks which data, state and cache folders AppFolders.Resolve chooses from a set of environment
 * variables. A row gives the platform flag, the variables and the three expected paths. The test
 * hands Resolve a lookup over that list instead of the machine's environment, then compares whole
 * records.
 */
namespace Engine.Tests.Prefs;

public sealed class AppFoldersTests
{
    // "ROOT" stands for an absolute folder on any machine; ";" separates variables. Data, state, cache.
    [Theory]
    [InlineData(false, "XDG_DATA_HOME=ROOT/d;XDG_STATE_HOME=ROOT/s;XDG_CACHE_HOME=ROOT/c;HOME=ROOT/home",
        "ROOT/d/pilepick", "ROOT/s/pilepick", "ROOT/c/pilepick")]
    [InlineData(false, "HOME=ROOT/home",
        "ROOT/home/.local/share/pilepick", "ROOT/home/.local/state/pilepick", "ROOT/home/.cache/pilepick")]
    [InlineData(false, "XDG_STATE_HOME=relative;XDG_CACHE_HOME=;HOME=ROOT/home",
        "ROOT/home/.local/share/pilepick", "ROOT/home/.local/state/pilepick", "ROOT/home/.cache/pilepick")]
    [InlineData(false, "PILEPICK_DATA_DIR=ROOT/mine;XDG_STATE_HOME=ROOT/s;HOME=ROOT/home",
        "ROOT/mine", "ROOT/mine", "ROOT/mine/cache")]
    [InlineData(true, "APPDATA=ROOT/roaming;LOCALAPPDATA=ROOT/local;XDG_STATE_HOME=ROOT/s",
        "ROOT/roaming/pilepick", "ROOT/local/pilepick", "ROOT/local/pilepick/cache")]
    [InlineData(true, "APPDATA=ROOT/roaming;LOCALAPPDATA=;HOME=ROOT/home",
        "ROOT/roaming/pilepick", "ROOT/roaming/pilepick", "ROOT/roaming/pilepick/cache")]
    public void EachKindOfFileGoesWhereTheDesktopExpectsIt(bool windows, string env, string data, string state, string cache)
    {
        string root = Path.Combine(Path.GetTempPath(), "af-root");
        // Rows are written with forward slashes, so expected and actual paths both go through
        // GetFullPath and differ only when they name different places.
        string Rooted(string s) => Path.GetFullPath(s.Replace("ROOT", root).Replace('/', Path.DirectorySeparatorChar));
        // Only the first '=' splits, so "XDG_CACHE_HOME=" is present with an empty value, while a
        // name left out gives null. The rows expect both to fall back alike.
        var map = env.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1].Replace("ROOT", root));

        AppFolders folders = AppFolders.Resolve(name => map.GetValueOrDefault(name), "pilepick", "PILEPICK_DATA_DIR", windows);

        Assert.Equal(new AppFolders(Rooted(data), Rooted(state), Rooted(cache)),
            folders with { Data = Path.GetFullPath(folders.Data), State = Path.GetFullPath(folders.State), Cache = Path.GetFullPath(folders.Cache) });
    }
}
