namespace Engine.Prefs;

/// <summary>Finds the folder that holds an app's saved data. The first that is set wins: the
/// <c>--data-dir DIR</c> option, the app's override variable, <c>$XDG_DATA_HOME/appName</c>,
/// <c>~/.local/share/appName</c>; on Windows <c>%APPDATA%\appName</c> takes the place of the last two.
/// The app supplies its own folder and variable names.</summary>
public static class DataDirectory
{
    public const string Option = "--data-dir";

    /// <param name="env">Reads an environment variable (null or empty means unset).</param>
    /// <returns>An absolute path; the folder may not exist yet.</returns>
    /// <exception cref="ArgumentException">The option is given without a folder.</exception>
    /// <param name="windows">Whether to follow Windows' conventions; the running system's when not given.</param>
    public static string Resolve(string[] args, Func<string, string?> env, string appName, string overrideVariable, bool? windows = null)
    {
        string? chosen = FromArgs(args) ?? NonEmpty(env(overrideVariable));
        if (chosen != null)
            return Path.GetFullPath(chosen);

        // Windows players look for saved data under their roaming application data.
        if ((windows ?? OperatingSystem.IsWindows()) && NonEmpty(env("APPDATA")) is { } appData && Path.IsPathFullyQualified(appData))
            return Path.Combine(appData, appName);

        // The base-directory convention ignores relative values of XDG_DATA_HOME.
        string? dataHome = NonEmpty(env("XDG_DATA_HOME"));
        if (dataHome != null && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, appName);

        return Path.Combine(HomeFolder(env), ".local", "share", appName);
    }

    private static string? FromArgs(string[] args)
    {
        string? found = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != Option)
                continue;
            if (i + 1 >= args.Length || NonEmpty(args[i + 1]) == null)
                throw new ArgumentException($"{Option} needs a folder, e.g. {Option} /path/to/folder", nameof(args));
            found = args[++i];
        }
        return found;
    }

    private static string HomeFolder(Func<string, string?> env)
    {
        string? home = NonEmpty(env("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return home ?? throw new InvalidOperationException(
            $"No home folder is known; set HOME or pass {Option}.");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
