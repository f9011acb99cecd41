/*
 * Puts XJson behind extension calls on dictionaries and strings; a null it returns reaches the
 * caller unchanged, so callers must handle null.
 */
namespace PilePick.Foundations;

/// <summary>Shortcuts over <see cref="XJson"/>.</summary>
internal static class AppJsonExtensions
{
    public static string? toJsonString(this Dictionary<string, object?> obj) => XJson.jsonEncode(obj);

    public static string? toJsonString(this Dictionary<string, string> obj) => XJson.jsonEncode(obj);

    public static Dictionary<string, object?>? hashtableFromJsonHash(this string json) => XJson.jsonDecode(json);
}
