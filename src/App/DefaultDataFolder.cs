/*
 * Resolves the folder path from three sources in order of preference, without creating anything on
 * disk.
 */
namespace PilePick.App;

/// <summary>Where the log goes when no data folder is given: $XDG_DATA_HOME/pilepick, else
/// ~/.local/share/pilepick.</summary>
public static class DefaultDataFolder
{
    public static string Resolve(string? given, Func<string, string?>? environment = null)
    {
        // A given folder is used as it is, made absolute against the working directory, with no
        // pilepick folder added.
        if (!string.IsNullOrWhiteSpace(given))
            return Path.GetFullPath(given);
        environment ??= Environment.GetEnvironmentVariable;
        string? xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored like an unset one.
        string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "pilepick");
    }
}
