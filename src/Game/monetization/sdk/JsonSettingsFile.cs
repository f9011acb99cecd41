using System.Globalization;
using System.Text.Json;

namespace PilePick.Monetization.Sdk;

/// <summary>One small settings file (a JSON object of sections) and the environment overrides
/// over it. Nothing in it can keep the game from starting: a missing file means defaults, and a
/// damaged file, a field of the wrong type or a value out of range is a warning that names the
/// file, the field and the value used instead.</summary>
public sealed class JsonSettingsFile
{
    private const int MaxShownLength = 40;

    /// <summary>A settings file is a few lines; anything larger is no settings file.</summary>
    public const long MaxBytes = 1024 * 1024;

    private readonly JsonElement? root;
    private readonly HashSet<string> reportedSections = [];

    private JsonSettingsFile(string name, JsonElement? root)
    {
        Name = name;
        this.root = root;
    }

    /// <summary>The file name the warnings give, e.g. "ads.json".</summary>
    public string Name { get; }

    public static JsonSettingsFile Read(string? path)
    {
        string name = string.IsNullOrEmpty(path) ? "settings" : Path.GetFileName(path);
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
            return new JsonSettingsFile(name, null);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(RegularFile.ReadAllBytes(path, MaxBytes));
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                return new JsonSettingsFile(name, doc.RootElement.Clone());
            Log.Warn($"settings file {path} holds {Shown(doc.RootElement)}, not a JSON object; using defaults");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings file {path} could not be read ({e.Message}); using defaults");
        }
        return new JsonSettingsFile(name, null);
    }

    /// <summary>The number at section.field (section null: a top-level field) brought into
    /// [min, max]; fallback when it is absent or no number.</summary>
    public float Number(string? section, string field, float fallback, float min, float max)
    {
        if (Field(section, field) is not { } v)
            return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || !double.IsFinite(d))
        {
            Log.Warn($"{Name}: {Label(section, field)} is {Shown(v)}, not a number; using {Num(fallback)}");
            return fallback;
        }
        return InRange($"{Name}: {Label(section, field)}", (float)d, min, max);
    }

    /// <summary>The non-empty text at section.field; fallback when it is absent or no text.</summary>
    public string Text(string? section, string field, string fallback)
    {
        if (Field(section, field) is not { } v)
            return fallback;
        if (v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString()))
            return v.GetString()!;
        Log.Warn($"{Name}: {Label(section, field)} is {Shown(v)}, not a non-empty text; using \"{fallback}\"");
        return fallback;
    }

    /// <summary>Warns of every field of the section (or of the top level) that is not one of
    /// known: nothing reads it, and it is most likely a misspelt one.</summary>
    public void WarnUnknown(string? section, params string[] known)
    {
        if (Object(section) is not { } obj)
            return;
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
                Log.Warn($"{Name}: unknown field {Label(section, p.Name)} ignored; known: {string.Join(", ", known)}");
        }
    }

    /// <summary>A number from an environment variable (invariant decimal point) brought into
    /// [min, max]; fallback when the variable is unset or no number.</summary>
    public static float EnvNumber(Func<string, string?> env, string variable, float fallback, float min, float max)
    {
        string? text = env(variable);
        if (string.IsNullOrWhiteSpace(text))
            return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
            return InRange($"{variable}=", value, min, max);
        Log.Warn($"{variable}={Quote.Of(text)} is not a number; using {Num(fallback)}");
        return fallback;
    }

    public static string EnvText(Func<string, string?> env, string variable, string fallback)
    {
        string? text = env(variable);
        return string.IsNullOrWhiteSpace(text) ? fallback : text;
    }

    private static float InRange(string what, float value, float min, float max)
    {
        float used = Math.Clamp(value, min, max);
        if (used != value)
        {
            string bound = value < min ? $"below {Num(min)}" : $"above {Num(max)}";
            string sep = what.EndsWith('=') ? "" : " ";
            Log.Warn($"{what}{sep}{Num(value)} is {bound}; using {Num(used)}");
        }
        return used;
    }

    private JsonElement? Field(string? section, string field) =>
        Object(section) is { } obj && obj.TryGetProperty(field, out JsonElement v) ? v : null;

    // The section's object; a section of another type is reported once and reads as absent.
    private JsonElement? Object(string? section)
    {
        if (root is not { } r)
            return null;
        if (section is null)
            return r;
        if (!r.TryGetProperty(section, out JsonElement s))
            return null;
        if (s.ValueKind == JsonValueKind.Object)
            return s;
        if (reportedSections.Add(section))
            Log.Warn($"{Name}: {section} is {Shown(s)}, not an object; its settings keep their defaults");
        return null;
    }

    private static string Label(string? section, string field) => section is null ? field : $"{section}.{field}";

    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= MaxShownLength ? raw : raw[..MaxShownLength] + "...";
    }

    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
