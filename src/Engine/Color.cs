/*
 * Holds a colour as four floats, parses it from HTML-style text and does componentwise arithmetic
 * on it. Text starting with '#' is decoded digit by digit, while a name is first turned into its
 * hex form and sent back through the same parser, so both routes share one conversion. Neither the
 * constructor nor the arithmetic clamps, so channels can leave the 0 to 1 range.
 */
using System.Globalization;

namespace Engine;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a basic colour name ("red", "white"...).
    /// On failure the colour is <see cref="Clear"/>.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set up front so that each early return below leaves Clear in the result; the parsed
        // colour is assigned only once all its digits have been read.
        color = Clear;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] != '#')
            return TryNamed(text, out color);

        ReadOnlySpan<char> hex = text.AsSpan(1);
        // The length alone decides the form: 3 or 4 digits use one per channel, 6 or 8 use two,
        // and anything else gives 0 and is refused.
        int digitsPerChannel = hex.Length is 3 or 4 ? 1 : hex.Length is 6 or 8 ? 2 : 0;
        if (digitsPerChannel == 0)
            return false;
        int channels = hex.Length / digitsPerChannel;
        // Alpha starts at 1 so the forms without an alpha digit come out opaque; the loop
        // overwrites it only when a fourth channel is present.
        Span<float> values = [0f, 0f, 0f, 1f];
        for (int i = 0; i < channels; i++)
        {
            // AllowHexSpecifier on its own admits no sign or white space, so "#+1+1+1" fails
            // instead of parsing as small numbers.
            if (!int.TryParse(hex.Slice(i * digitsPerChannel, digitsPerChannel), NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture, out int v))
                return false;
            // A single digit stands for itself twice: "#F80" is "#FF8800".
            values[i] = (digitsPerChannel == 1 ? v * 17 : v) / 255f;
        }
        color = new Color(values[0], values[1], values[2], values[3]);
        return true;
    }

    /// <summary>
    /// Matches names without regard to case, using invariant rules so the result does not depend on
    /// the machine's language. The hex strings must keep their leading '#', or the call back into
    /// TryParseHtml would land here again.
    /// </summary>
    private static bool TryNamed(string name, out Color color)
    {
        string? hex = name.ToLowerInvariant() switch
        {
            "red" => "#FF0000",
            "cyan" or "aqua" => "#00FFFF",
            "blue" => "#0000FF",
            "darkblue" => "#0000A0",
            "lightblue" => "#ADD8E6",
            "purple" => "#800080",
            "yellow" => "#FFFF00",
            "lime" => "#00FF00",
            "fuchsia" or "magenta" => "#FF00FF",
            "white" => "#FFFFFF",
            "silver" => "#C0C0C0",
            "grey" or "gray" => "#808080",
            "black" => "#000000",
            "orange" => "#FFA500",
            "brown" => "#A52A2A",
            "maroon" => "#800000",
            "green" => "#008000",
            "olive" => "#808000",
            "navy" => "#000080",
            "teal" => "#008080",
            _ => null,
        };
        if (hex is null)
        {
            color = Clear;
            return false;
        }
        return TryParseHtml(hex, out color);
    }

    /// <summary>
    /// Compares channels exactly, with no tolerance, so colours that differ only by rounding in
    /// arithmetic are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Interpolates all four channels, alpha included. t is not limited: 0 gives x, 0.25 between 0
    /// and 1 gives 0.25, and 1.5 overshoots to 1.5.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// <summary>
    /// Tints one colour by another; white leaves the other operand unchanged, and alphas multiply
    /// too, so two halves give 0.25.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static bool operator ==(Color left, Color right) => left.Equals(right);
    public static bool operator !=(Color left, Color right) => !left.Equals(right);
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
