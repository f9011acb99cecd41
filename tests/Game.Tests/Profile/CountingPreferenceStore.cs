/*
 * Wraps another preference store so that tests can assert on writes per key. Each setter counts
 * before it forwards, so a write is tallied even if the inner store throws or the value is
 * unchanged. Reads, deletes and Save leave the tally alone, and DeleteAll does not reset it.
 */
namespace PilePick.Tests.Profile;

/// <summary>Passes everything to an in-memory store and counts writes per key, to show which
/// operations write and which only read.</summary>
internal sealed class CountingPreferenceStore(IPreferenceStore inner) : IPreferenceStore
{
    public Dictionary<string, int> Writes { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Count(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Save() => inner.Save();

    /// <summary>
    /// A key never written gives 0 rather than an exception, which also lets Count start a new key
    /// at 0 + 1.
    /// </summary>
    public int WritesOf(string key) => Writes.GetValueOrDefault(key);

    private void Count(string key) => Writes[key] = WritesOf(key) + 1;
}
