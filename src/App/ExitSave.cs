namespace PilePick.App;

/// <summary>The last save on a way out that is not a normal quit (the display lost, an error that
/// ends the game), and the log line that says it ran.</summary>
public static class ExitSave
{
    public static void Run(string why)
    {
        IPreferenceStore prefs = Platform.Prefs;
        if (prefs is FilePreferenceStore { HeldElsewhere: true })
        {
            Log.Warn($"{why}: this copy saves nothing (another copy holds the profile).");
            return;
        }
        prefs.Save();
        if (prefs.SaveFailing)
            Log.Error($"{why}: the progress could not be saved before exiting.");
        else
            Log.Info($"{why}: the progress was saved before exiting.");
    }
}
