namespace Engine.Platform;

/// <summary>A preference store that keeps everything in memory; the base of the file-backed store
/// and the store tests use when nothing needs to reach the disk.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Guards <see cref="values"/> against a background saver taking a snapshot.</summary>
    protected object Gate { get; } = new();

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Put(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key)
    {
        lock (Gate)
            return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (Gate)
        {
            if (!values.Remove(key))
                return;
        }
        OnChanged();
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            // Clearing an empty store changes nothing, so it must not trigger a save.
            if (values.Count == 0)
                return;
            values.Clear();
        }
        OnChanged();
    }

    public virtual void Save()
    {
    }

    /// <summary>A copy of every entry, taken under the gate.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot()
    {
        lock (Gate)
            return new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
    }

    /// <summary>Replaces every entry at once (used when loading from disk).</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        lock (Gate)
        {
            values.Clear();
            foreach (var (k, v) in entries)
                values[k] = v;
        }
    }

    /// <summary>Called after every change, outside the gate.</summary>
    protected virtual void OnChanged()
    {
    }

    private void Put(string key, PreferenceValue value)
    {
        lock (Gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            values[key] = value;
        }
        OnChanged();
    }
}
