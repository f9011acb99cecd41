using Engine.Platform;

namespace Engine.Prefs;

public sealed partial class FilePreferenceStore
{
    /// <summary>Writes every value held now to a dated copy beside the profile, then clears the
    /// store (saved as usual). Nothing is cleared when the copy cannot be written.</summary>
    public bool TryBackUpAndClear(out string? backupPath, out string? problem)
    {
        backupPath = null;
        if (HeldElsewhere || savingBlocked)
        {
            problem = "this copy of the game may not write the profile";
            return false;
        }
        string path = UniqueAsidePath(FilePath + ".backup-");
        IReadOnlyDictionary<string, PreferenceValue> snapshot;
        lock (Gate)
            snapshot = Snapshot();
        try
        {
            PrivateFiles.EnsureFolder(folder);
            PrivateFiles.WriteNewDurably(path, PreferenceFile.Write(snapshot));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        backupPath = path;
        problem = null;
        DeleteAll();
        return true;
    }
}
