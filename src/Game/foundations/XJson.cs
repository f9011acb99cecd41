/*
 * Turns JSON text into loose values and back with a recursive parser and writer. jsonDecode starts
 * parseValue, which peeks at the next token with lookAhead and picks the method that reads it;
 * parseObject and parseArray call parseValue again for what they hold. One index and one success
 * flag pass by reference through them, and once the flag is false each caller returns at once, so
 * the index stays where parsing stopped. That index and the text are kept on GameContext.Current
 * until the next decode. jsonEncode walks a value through serializeValue in the same way.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using PilePick.Services;

namespace PilePick.Foundations;

/// <summary>A small codec between JSON text and loose values: tables (<c>Dictionary&lt;string, object?&gt;</c>),
/// lists (<c>List&lt;object?&gt;</c>), texts, numbers (always double), booleans and null.
/// It is lenient on purpose: commas between members are optional, a trailing comma is accepted,
/// and a \u escape is kept as the HTML form "&amp;#x....;" instead of being decoded.</summary>
internal static class XJson
{
    /// <summary>
    /// Returned both at the end of the text and for a character that starts no token, so callers
    /// treat the two alike.
    /// </summary>
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;
    public const int BUILDER_CAPACITY = 2000;

    /// <summary>
    /// Decides how far a number's run reaches, not whether it is well formed; double.TryParse
    /// judges that. serializeNumber can write 1E+20, so E and + belong here.
    /// </summary>
    private const string NumberChars = "0123456789+-.eE";

    /// <summary>The text of the last decode.</summary>
    public static string lastDecode { get => GameContext.Current.LastDecode; set => GameContext.Current.LastDecode = value; }

    /// <summary>-1 when the last decode succeeded, else the character index where it stopped.</summary>
    public static int lastErrorIndex { get => GameContext.Current.LastDecodeErrorIndex; set => GameContext.Current.LastDecodeErrorIndex = value; }

    /// <summary>The table the text holds; null for a missing text, a failed decode, or a text whose value is no object.</summary>
    public static Dictionary<string, object?>? jsonDecode(string? json)
    {
        if (json is null)
        {
            // Nothing was decoded; keep the error state consistent so the snippet has nothing to show.
            lastDecode = "";
            // 0 rather than -1 makes lastDecodeSuccessful false; with an empty text the snippet's
            // end becomes -1, below its start 0, so the snippet is empty too.
            lastErrorIndex = 0;
            return null;
        }
        lastDecode = json;
        int index = 0;
        bool success = true;
        object? value = parseValue(json, ref index, ref success);
        lastErrorIndex = success ? -1 : index;
        // Valid text such as [1] also returns null here, yet lastErrorIndex is -1, so a caller
        // tells it from a failure by lastDecodeSuccessful.
        return success ? value as Dictionary<string, object?> : null;
    }

    /// <summary>The JSON text of a value, or null when some part of it cannot be encoded.</summary>
    public static string? jsonEncode(object? json)
    {
        var builder = new StringBuilder(BUILDER_CAPACITY);
        return serializeValue(json, builder) ? builder.ToString() : null;
    }

    public static bool lastDecodeSuccessful() => lastErrorIndex == -1;

    public static int getLastErrorIndex() => lastErrorIndex;

    /// <summary>Up to 21 characters of the last decoded text around where it failed: 5 before, 15 after.</summary>
    public static string getLastErrorSnippet()
    {
        if (lastErrorIndex == -1)
            return "";
        int start = Math.Max(0, lastErrorIndex - 5);
        int end = Math.Min(lastDecode.Length - 1, lastErrorIndex + 15);
        // Both ends are inclusive, hence the + 1: a stop at 20 in a text of 100 gives 15 to 35,
        // which is 21 characters.
        return end < start ? "" : lastDecode.Substring(start, end - start + 1);
    }

    /// <summary>
    /// A null result can be the JSON null or a failure, so callers must look at success, which is
    /// set to false here but not back to true. On success the index ends just after the value.
    /// </summary>
    private static object? parseValue(string json, ref int index, ref bool success)
    {
        switch (lookAhead(json, index))
        {
            case TOKEN_STRING:
                return parseString(json, ref index, ref success);
            case TOKEN_NUMBER:
                return parseNumber(json, ref index, ref success);
            case TOKEN_CURLY_OPEN:
                return parseObject(json, ref index, ref success);
            case TOKEN_SQUARED_OPEN:
                return parseArray(json, ref index, ref success);
            case TOKEN_TRUE:
                // lookAhead worked on a copy of the index, so the word must be consumed here;
                // otherwise the caller would meet the same token again.
                nextToken(json, ref index);
                return true;
            case TOKEN_FALSE:
                nextToken(json, ref index);
                return false;
            case TOKEN_NULL:
                nextToken(json, ref index);
                return null;
            default:
                success = false;
                return null;
        }
    }

    private static Dictionary<string, object?>? parseObject(string json, ref int index, ref bool success)
    {
        var table = new Dictionary<string, object?>();
        nextToken(json, ref index); // {
        while (true)
        {
            int token = lookAhead(json, index);
            if (token == TOKEN_COMMA)
            {
                nextToken(json, ref index);
            }
            else if (token == TOKEN_CURLY_CLOSE)
            {
                nextToken(json, ref index);
                return table;
            }
            else if (token != TOKEN_STRING)
            {
                // The end of the text, or something that cannot be a key.
                success = false;
                return null;
            }
            else
            {
                string? name = parseString(json, ref index, ref success);
                if (!success)
                    return null;
                // nextToken moves past a token it recognises, so with {"a" 1} the error index is
                // 6, just after the 1.
                if (nextToken(json, ref index) != TOKEN_COLON)
                {
                    success = false;
                    return null;
                }
                object? value = parseValue(json, ref index, ref success);
                if (!success)
                    return null;
                // The indexer lets a repeated key replace the earlier value, where Add would
                // throw: {"a":1,"a":2} gives 2.
                table[name!] = value;
            }
        }
    }

    private static List<object?>? parseArray(string json, ref int index, ref bool success)
    {
        var array = new List<object?>();
        nextToken(json, ref index); // [
        while (true)
        {
            int token = lookAhead(json, index);
            if (token == TOKEN_NONE)
            {
                success = false;
                return null;
            }
            // As in parseObject, commas are merely skipped: [1 2] and [1,,2] both give two
            // elements, and no empty slot is added.
            if (token == TOKEN_COMMA)
            {
                nextToken(json, ref index);
            }
            else if (token == TOKEN_SQUARED_CLOSE)
            {
                nextToken(json, ref index);
                return array;
            }
            else
            {
                object? value = parseValue(json, ref index, ref success);
                if (!success)
                    return null;
                array.Add(value);
            }
        }
    }

    /// <summary>
    /// Must be called with the index at the opening quote or the whitespace before it, as lookAhead
    /// leaves it. On success the index is just after the closing quote.
    /// </summary>
    private static string? parseString(string json, ref int index, ref bool success)
    {
        var s = new StringBuilder();
        eatWhitespace(json, ref index);
        index++; // the opening quote
        while (index < json.Length)
        {
            char c = json[index++];
            if (c == '"')
                return s.ToString();
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }
            if (index == json.Length)
                break;
            c = json[index++];
            switch (c)
            {
                case '"': s.Append('"'); break;
                case '\\': s.Append('\\'); break;
                case '/': s.Append('/'); break;
                case 'b': s.Append('\b'); break;
                case 'f': s.Append('\f'); break;
                case 'n': s.Append('\n'); break;
                case 'r': s.Append('\r'); break;
                case 't': s.Append('\t'); break;
                case 'u':
                    if (json.Length - index < 4)
                    {
                        success = false;
                        return null;
                    }
                    s.Append("&#x").Append(json, index, 4).Append(';');
                    index += 4;
                    break;
                default:
                    break; // an unknown escape drops both characters
            }
        }
        success = false; // ran to the end without a closing quote
        return null;
    }

    /// <summary>
    /// Takes the whole run of number characters first and parses it in one go. On failure the index
    /// stays at the run's start: for {"a":1-2} the error index is 5.
    /// </summary>
    private static double parseNumber(string json, ref int index, ref bool success)
    {
        eatWhitespace(json, ref index);
        int last = getLastIndexOfNumber(json, index);
        int start = index;
        // A run such as "1-2" or "-" is no number; fail the decode instead of throwing.
        if (!double.TryParse(json.AsSpan(start, last - start + 1), NumberStyles.Float, CultureInfo.InvariantCulture,
                out double number))
        {
            success = false;
            return 0;
        }
        index = last + 1;
        return number;
    }

    private static int getLastIndexOfNumber(string json, int index)
    {
        int last = index;
        while (last < json.Length && NumberChars.Contains(json[last]))
            last++;
        return last - 1;
    }

    private static void eatWhitespace(string json, ref int index)
    {
        while (index < json.Length && json[index] is ' ' or '\t' or '\n' or '\r')
            index++;
    }

    /// <summary>
    /// Peeks by moving a copy of the index. parseString and parseNumber rely on this, as they must
    /// start from the first character of their token.
    /// </summary>
    private static int lookAhead(string json, int index)
    {
        int saveIndex = index;
        return nextToken(json, ref saveIndex);
    }

    /// <summary>
    /// Consumes one token, but for a string or a number just its first character; parseString and
    /// parseNumber read the rest. At the end of the text or an unknown character, the index moves
    /// past whitespace only.
    /// </summary>
    private static int nextToken(string json, ref int index)
    {
        eatWhitespace(json, ref index);
        if (index == json.Length)
            return TOKEN_NONE;

        char c = json[index];
        index++;
        switch (c)
        {
            case '{': return TOKEN_CURLY_OPEN;
            case '}': return TOKEN_CURLY_CLOSE;
            case '[': return TOKEN_SQUARED_OPEN;
            case ']': return TOKEN_SQUARED_CLOSE;
            case ',': return TOKEN_COMMA;
            case '"': return TOKEN_STRING;
            case ':': return TOKEN_COLON;
            case '-':
            case >= '0' and <= '9':
                return TOKEN_NUMBER;
        }
        index--;

        if (Matches(json, index, "false"))
        {
            index += 5;
            return TOKEN_FALSE;
        }
        if (Matches(json, index, "true"))
        {
            index += 4;
            return TOKEN_TRUE;
        }
        if (Matches(json, index, "null"))
        {
            index += 4;
            return TOKEN_NULL;
        }
        return TOKEN_NONE;
    }

    /// <summary>
    /// Ordinal, so True is no token. Only the word's own length is compared; what follows is left
    /// for the next token.
    /// </summary>
    private static bool Matches(string json, int index, string word) =>
        json.Length - index >= word.Length && string.CompareOrdinal(json, index, word, 0, word.Length) == 0;

    private static bool serializeValue(object? value, StringBuilder builder)
    {
        switch (value)
        {
            case null:
                builder.Append("null");
                return true;
            case string text:
                serializeString(text, builder);
                return true;
            case char c:
                serializeString(c.ToString(), builder);
                return true;
            case IList list:
                return serializeArray(list, builder);
            case IDictionary table:
                return serializeObject(table, builder);
            case bool flag:
                builder.Append(flag ? "true" : "false");
                return true;
            case nint or nuint:
                return false; // primitive, but not a number a table can hold
            default:
                // Integers pass through double too, so a long beyond 2^53 may be rounded. Decimals
                // and enums are not primitive: the && skips the conversion and the encode fails.
                return value.GetType().IsPrimitive && serializeNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture), builder);
        }
    }

    private static bool serializeObject(IDictionary table, StringBuilder builder)
    {
        builder.Append('{');
        bool first = true;
        foreach (DictionaryEntry entry in table)
        {
            if (!first)
                builder.Append(", ");
            // Keys need not be text: a key 7 is written as "7". The invariant culture keeps a key
            // such as 1.5 free of a local decimal comma.
            serializeString(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "", builder);
            builder.Append(':');
            if (!serializeValue(entry.Value, builder))
                return false;
            first = false;
        }
        builder.Append('}');
        return true;
    }

    private static bool serializeArray(IList array, StringBuilder builder)
    {
        builder.Append('[');
        for (int i = 0; i < array.Count; i++)
        {
            if (i > 0)
                builder.Append(", ");
            if (!serializeValue(array[i], builder))
                return false;
        }
        builder.Append(']');
        return true;
    }

    private static bool serializeNumber(double number, StringBuilder builder)
    {
        // NaN and infinities have no JSON form; writing them would produce text no decoder reads back.
        if (!double.IsFinite(number))
            return false;
        // R gives text that parses back to the same double; whole values lose their point, so 5.0
        // becomes 5.
        builder.Append(number.ToString("R", CultureInfo.InvariantCulture));
        return true;
    }

    private static void serializeString(string text, StringBuilder builder)
    {
        builder.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                case >= ' ' and <= '~': builder.Append(c); break;
                default: builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        builder.Append('"');
    }
}
