namespace Engine.Platform;

/// <summary>A persistent key-value store of typed 32-bit ints, 32-bit floats and strings.
/// Reads of an absent key (or of a key stored with another type) return the given default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Persists pending writes now (a no-op for stores that keep nothing on disk).</summary>
    void Save();

    /// <summary>True while changes do not reach the disk because saving fails (a full disk, a read-only
    /// folder); the values stay in memory and saving is retried.</summary>
    bool SaveFailing => false;

    /// <summary>True when another copy of the app owns the stored file, so this store never writes it.</summary>
    bool HeldElsewhere => false;

    /// <summary>Keeps what is stored now as a dated backup and starts again from nothing; false (and
    /// nothing cleared) when the backup cannot be made. Stores with nothing on disk keep no copy.</summary>
    bool TryBackUpAndClear(out string? backupPath, out string? problem)
    {
        DeleteAll();
        backupPath = null;
        problem = null;
        return true;
    }

    /// <summary>Where a damaged stored file was moved when this session started from defaults; null otherwise.</summary>
    string? SetAsidePath => null;
}
