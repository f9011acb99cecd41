namespace Engine.Prefs;

/// <summary>Where an app keeps its things, as each desktop expects: saved data (profile, analytics),
/// state (the log) and caches (files it can make again). On Linux the XDG base folders
/// (<c>$XDG_DATA_HOME</c>, <c>$XDG_STATE_HOME</c>, <c>$XDG_CACHE_HOME</c>, else <c>~/.local/share</c>,
/// <c>~/.local/state</c>, <c>~/.cache</c>); on Windows the roaming <c>%APPDATA%</c> for the data and
/// the machine's own <c>%LOCALAPPDATA%</c> for the rest. A folder chosen by hand holds all three.</summary>
public sealed record AppFolders(string Data, string State, string Cache)
{
    /// <summary>Everything in one folder chosen by hand: the log beside the profile, caches in "cache".</summary>
    public static AppFolders InOne(string folder) => new(folder, folder, Path.Combine(folder, "cache"));

    /// <param name="env">Reads an environment variable (null or empty means unset).</param>
    /// <param name="windows">Whether to follow Windows' conventions; the running system's when not given.</param>
    public static AppFolders Resolve(Func<string, string?> env, string appName, string overrideVariable, bool? windows = null)
    {
        bool onWindows = windows ?? OperatingSystem.IsWindows();
        string data = DataDirectory.Resolve([], env, appName, overrideVariable, onWindows);
        if (!string.IsNullOrEmpty(env(overrideVariable)))
            return InOne(data);
        if (onWindows)
        {
            if (Absolute(env("LOCALAPPDATA")) is not { } local)
                return InOne(data);
            string mine = Path.Combine(local, appName);
            return new(data, mine, Path.Combine(mine, "cache"));
        }
        return new(data, Base(env, "XDG_STATE_HOME", appName, ".local", "state"), Base(env, "XDG_CACHE_HOME", appName, ".cache"));
    }

    // The base-directory convention ignores relative values.
    private static string Base(Func<string, string?> env, string variable, string appName, params string[] fallback) =>
        Absolute(env(variable)) is { } set
            ? Path.Combine(set, appName)
            : Path.Combine([Absolute(env("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. fallback, appName]);

    private static string? Absolute(string? value) => !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : null;
}
