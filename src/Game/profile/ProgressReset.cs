namespace PilePick.Profile;

/// <summary>Starts the player again from nothing: the whole profile is kept as a dated backup
/// beside the live one (never deleted), then cleared, keeping only the settings.</summary>
public static class ProgressReset
{
    /// <summary>Settings, not progress: a reset keeps them.</summary>
    public static readonly string[] KeptKeys =
    [
        "lang", "sound", "Shake", "SoundVolume", "BackgroundSound", "Fullscreen", "WindowX", "WindowY", "WindowWidth", "WindowHeight",
        "TextSize", "ReducedMotion", "RelaxedTimer", "HighVisibility",
    ];

    /// <summary>The start of the log line a reset writes once done.</summary>
    public const string LogText = "Progress reset by the player";

    /// <summary>False, with nothing changed, when the backup cannot be written.</summary>
    public static bool Run(out string? backupPath)
    {
        IPreferenceStore prefs = Platform.Prefs;
        var kept = KeptKeys.Where(prefs.HasKey).Select(key => (key, value: prefs.GetInt(key))).ToList();
        if (!prefs.TryBackUpAndClear(out backupPath, out string? problem))
        {
            Log.Warn($"Progress was not reset: its backup could not be written ({problem}).");
            return false;
        }
        foreach (var (key, value) in kept)
            prefs.SetInt(key, value);
        // The marks of a first start, so the fresh profile does not start a second one.
        UserData.SetTodayTime("power");
        UserData.SetFirstLoginGame();
        prefs.Save();
        Log.Info($"{LogText}; the old profile is kept as {backupPath ?? "nothing (no profile on disk)"}.");
        return true;
    }
}
