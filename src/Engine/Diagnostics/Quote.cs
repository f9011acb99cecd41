using System.Globalization;
using System.Text.Encodings.Web;

namespace Engine.Diagnostics;

/// <summary>Shows a piece of a file or an argument in a message: in quotes, with control characters
/// (a terminal's escape sequences among them) escaped, and cut after <see cref="MaxChars"/> characters,
/// so a damaged file can neither flood nor steer the terminal it is reported to.</summary>
public static class Quote
{
    public const int MaxChars = 200;

    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= MaxChars)
            return Quoted(text);
        int cut = char.IsHighSurrogate(text[MaxChars - 1]) ? MaxChars - 1 : MaxChars;
        return Quoted(text[..cut]) + string.Create(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
    }

    private static string Quoted(string text) => "\"" + JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text) + "\"";
}
