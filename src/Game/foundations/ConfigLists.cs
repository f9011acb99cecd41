using System.Globalization;

namespace PilePick.Foundations;

/// <summary>Reads the list fields of the tables (<c>modelLists</c>, <c>modelIDs</c>): decimal ids joined by "/".</summary>
internal static class ConfigLists
{
    public const char Separator = '/';

    /// <summary>The ids in the order they stand, repeats kept.</summary>
    /// <exception cref="FormatException">An empty piece (empty text, doubled or trailing "/") or a piece
    /// that is not a decimal 32-bit number; surrounding spaces are not allowed either.</exception>
    public static int[] ParseIds(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] pieces = text.Split(Separator);
        var ids = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            string piece = pieces[i];
            if (piece.Length == 0)
                throw new FormatException($"empty piece {i + 1} in \"{text}\"");
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ids[i]))
                throw new FormatException($"\"{piece}\" in \"{text}\" is not a whole number");
        }
        return ids;
    }
}
