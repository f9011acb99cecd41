/*
 * Converts the whole preference dictionary to UTF-8 JSON bytes and back, in memory only; callers
 * do the file reading and writing. Each entry becomes an object with a single property whose name
 * tells the value's type, so the writing and reading halves must agree on those names and on the
 * version number. Reading runs from the root through each entry to its typed value, and an empty
 * problem text means success all the way up. One bad entry fails the whole read and leaves the
 * caller an empty dictionary.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Prefs;

/// <summary>The on-disk form of the preference store: human-readable JSON that keeps each entry's type,
/// e.g. <c>{"version":1,"entries":{"Gold":{"i":5},"Clock":{"f":0.5},"today":{"s":"2026-12-22"}}}</c>.
/// JSON has no NaN or infinities, so those floats are written as the strings "NaN", "Infinity", "-Infinity".</summary>
internal static class PreferenceFile
{
    /// <summary>Far above any real profile; a larger file is damaged, not read into memory.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Reading accepts exactly this number, so raising it makes every profile already on disk
    /// unreadable, and the store then sets such a file aside and starts from defaults.
    /// </summary>
    public const int Version = 1;

    private const string VersionName = "version";
    private const string EntriesName = "entries";
    private const string IntName = "i";
    private const string FloatName = "f";
    private const string StringName = "s";

    // Relaxed escaping keeps non-Latin text readable in the file; it is never embedded in HTML.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // The size is only a starting guess, 736 bytes for 10 entries; the buffer grows when the
        // text needs more.
        var buffer = new ArrayBufferWriter<byte>(256 + entries.Count * 48);
        // Disposing the writer flushes its pending text into the buffer, so the bytes may be taken
        // only after this block ends.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            writer.WriteStartObject(EntriesName);
            // Sorted so that successive files differ only where values changed.
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Parses a whole file. Anything that is not exactly this shape is rejected with a reason,
    /// so a damaged profile is never half-loaded.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PreferenceValue> entries, out string problem)
    {
        entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // The JSON parser rejects a byte order mark, which some text editors add, so its three
        // bytes are skipped first.
        var utf8Bom = "\uFEFF"u8;
        if (bytes.Span.StartsWith(utf8Bom))
            bytes = bytes[utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes);
            problem = ReadRoot(document.RootElement, entries);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            problem = e.Message;
        }
        if (problem.Length == 0)
            return true;
        // Entries read before the faulty one are already in the dictionary and must go.
        entries.Clear();
        return false;
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntName, value.Int);
                break;
            // The finite case has to come before the general one, because WriteNumber throws on
            // NaN and the infinities.
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FloatName, value.Float);
                break;
            case PreferenceKind.Float:
                // The invariant culture yields exactly the three spellings that TryParseNamedFloat
                // accepts; another culture could write a symbol instead.
                writer.WriteString(FloatName, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                // A null string is saved as empty text, so it comes back as "" and not as null.
                writer.WriteString(StringName, value.String ?? "");
                break;
        }
    }

    private static string ReadRoot(JsonElement root, Dictionary<string, PreferenceValue> entries)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        // A version such as "1" in quotes, 1.5 or one too large for an int fails here, before any
        // entry is read.
        if (!root.TryGetProperty(VersionName, out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int v) || v != Version)
            return $"\"{VersionName}\" is not {Version}";
        if (!root.TryGetProperty(EntriesName, out var list) || list.ValueKind != JsonValueKind.Object)
            return $"\"{EntriesName}\" is not an object";
        foreach (var entry in list.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, out var value))
                return $"entry {Quote.Of(entry.Name)} is not a typed value";
            // Assigning through the indexer lets the last of two entries with the same name win,
            // where Add would throw.
            entries[entry.Name] = value;
        }
        return "";
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
            return false;
        // Exactly one property is required: {} fails the first MoveNext, and {"i":5,"f":1} is
        // refused because the second one succeeds.
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
            return false;
        var only = properties.Current;
        if (properties.MoveNext())
            return false;
        var data = only.Value;
        switch (only.Name)
        {
            // A number that is no 32-bit integer, such as 2147483648 or 1.5, fails this guard and
            // ends in the default case, which rejects the file.
            case IntName when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            // The property name decides the type, not the look of the number: {"f":5} loads as the
            // float 5.
            case FloatName when data.ValueKind == JsonValueKind.Number && data.TryGetSingle(out float f):
                value = PreferenceValue.Of(f);
                return true;
            case FloatName when data.ValueKind == JsonValueKind.String && TryParseNamedFloat(data.GetString(), out float named):
                value = PreferenceValue.Of(named);
                return true;
            case StringName when data.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(data.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNamedFloat(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        // The result, not the value, tells a match: unknown text, including "nan" in lower case,
        // also sets 0 but returns false.
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
