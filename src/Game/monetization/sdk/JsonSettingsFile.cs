using System.Globalization;
using System.Text.Json;
using Engine;

namespace PilePick.Sdk;

/// <summary>Reads small settings files (one JSON object) and environment overrides. A missing file
/// means "all defaults"; a damaged one is logged and also means defaults, because a settings typo
/// must never keep the game from starting.</summary>
public static class JsonSettingsFile
{
    /// <summary>The root object of the file, or null when it is absent or not a JSON object.</summary>
    public static JsonElement? ReadObject(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
            return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                return doc.RootElement.Clone();
            Log.Warn($"settings file {path} does not hold a JSON object; using defaults");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings file {path} could not be read ({e.Message}); using defaults");
        }
        return null;
    }

    public static float Number(JsonElement? root, string name, float fallback)
    {
        if (root is { } obj && obj.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number
            && v.TryGetDouble(out double d) && double.IsFinite(d))
            return (float)d;
        return fallback;
    }

    public static string Text(JsonElement? root, string name, string fallback)
    {
        if (root is { } obj && obj.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String
            && !string.IsNullOrEmpty(v.GetString()))
            return v.GetString()!;
        return fallback;
    }

    /// <summary>A number from an environment variable (invariant decimal point), else fallback.</summary>
    public static float EnvNumber(Func<string, string?> env, string variable, float fallback)
    {
        string? text = env(variable);
        if (string.IsNullOrWhiteSpace(text))
            return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
            return value;
        Log.Warn($"{variable}=\"{text}\" is not a number; ignored");
        return fallback;
    }

    public static string EnvText(Func<string, string?> env, string variable, string fallback)
    {
        string? text = env(variable);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}
