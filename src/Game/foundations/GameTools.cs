using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Color = Engine.Color;

namespace PilePick.Foundations;

/// <summary>Loaders of packed text assets and a few small helpers.</summary>
internal static partial class GameTools
{
    public static readonly int Game3_SCREENW = 1080;
    public static readonly int Game3_SCREENH = 1920;

    /// <summary>The record of type T mapped from the JSON text asset at path.</summary>
    /// <exception cref="ConfigException">The asset is missing, is not well-formed JSON, or a field
    /// holds a value of the wrong type.</exception>
    public static T readJson<T>(string path) where T : class => MapJson<T>(path, readTxt(path));

    private static T MapJson<T>(string path, string text) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize(text, TypeInfo<T>());
        }
        catch (JsonException e)
        {
            throw new ConfigException(path, Platform.Assets.FindFile(path), RecordOf(e.Path), DescribeJsonFault(e), e);
        }
        return record ?? throw new ConfigException(path, Platform.Assets.FindFile(path), null,
            $"holds null instead of a {typeof(T).Name} object");
    }

    private static JsonTypeInfo<T> TypeInfo<T>() =>
        TableJsonContext.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new InvalidOperationException($"{typeof(T).Name} is no table record (add it to {nameof(TableJsonContext)})");

    /// <summary>The whole text of the text asset at path.</summary>
    /// <exception cref="ConfigException">There is no such asset.</exception>
    public static string readTxt(string path)
    {
        try
        {
            return Platform.Assets.ReadText(path)
                ?? throw new ConfigException(path, null, null, "asset not found" + WhereLooked());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException(path, Platform.Assets.FindFile(path), null, $"cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The JSON object in the text asset at path as a key-value table, or null when the text is no object.</summary>
    public static Dictionary<string, object?>? getHash(string path) => XJson.jsonDecode(readTxt(path));

    public static void printLog(string message) => Log.Info(message);

    /// <summary>The colour of an HTML colour text given without its "#" ("FF8800"); clear when it does not parse.</summary>
    public static Color getColor(string colordata)
    {
        if (Color.TryParseHtml("#" + colordata, out Color color))
            return color;
        Log.Warn($"not a colour: \"{colordata}\"");
        return color;
    }

    private static string WhereLooked() =>
        Platform.Assets is FileAssetSource files ? $" under {files.Root}" : "";

    // "$.levels[11].levelTime" is the twelfth record of "levels".
    private static string? RecordOf(string? jsonPath)
    {
        var match = jsonPath is null ? null : RecordPath().Match(jsonPath);
        return match is { Success: true } ? $"{match.Groups[1].Value} record {long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) + 1}" : null;
    }

    [GeneratedRegex(@"^\$\.(\w+)\[(\d+)\]")]
    private static partial Regex RecordPath();

    [GeneratedRegex(@"^The JSON property '([^']*)' could not be mapped")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"missing required properties including: (.*?)\.?$")]
    private static partial Regex MissingFields();

    private static string DescribeJsonFault(JsonException e)
    {
        // The reader counts from 0; people count lines and columns from 1.
        string at = e.LineNumber is long line
            ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}"
            : "";
        string field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (field {e.Path})";
        string sentence = FirstSentence(e.Message);
        if (UnknownField().Match(sentence) is { Success: true } unknown)
            return $"unknown field \"{unknown.Groups[1].Value}\"{at}{field}; misspelt? Field names are case-sensitive";
        if (MissingFields().Match(sentence) is { Success: true } missing)
            return $"required field {missing.Groups[1].Value.Replace("'", "", StringComparison.Ordinal)} is missing{at}{field}";
        return $"malformed or mistyped JSON{at}{field}: {sentence}";
    }

    // The mapper repeats path and position after its first sentence; we already give both.
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
