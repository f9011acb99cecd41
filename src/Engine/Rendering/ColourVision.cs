using System.Numerics;

namespace Engine.Rendering;

/// <summary>How pictures look to players with a colour-vision deficiency (Machado, Oliveira and
/// Fernandes 2009, full strength, applied in linear RGB), how far apart two pictures look (mean
/// CIELAB distance over what the pictures show), and how well text reads on its background (WCAG contrast).</summary>
public static class ColourVision
{
    private static readonly Matrix4x4 Protanopia = Rows(
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f);

    private static readonly Matrix4x4 Deuteranopia = Rows(
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f);

    private static readonly Matrix4x4 Tritanopia = Rows(
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f);

    /// <summary>The visions every check runs, normal first.</summary>
    public static readonly ColourDeficiency[] All =
        [ColourDeficiency.None, ColourDeficiency.Protanopia, ColourDeficiency.Deuteranopia, ColourDeficiency.Tritanopia];

    public static float ToLinear(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    public static float ToSrgb(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;

    /// <summary>A linear RGB colour as the deficiency sees it, kept inside the displayable range.</summary>
    public static Vector3 Simulate(ColourDeficiency deficiency, Vector3 linear)
    {
        if (deficiency == ColourDeficiency.None)
            return linear;
        Matrix4x4 m = deficiency switch
        {
            ColourDeficiency.Protanopia => Protanopia,
            ColourDeficiency.Deuteranopia => Deuteranopia,
            _ => Tritanopia,
        };
        return Vector3.Clamp(Vector3.Transform(linear, m), Vector3.Zero, Vector3.One);
    }

    /// <summary>A packed 0xRRGGBB sRGB pixel as the deficiency sees it, packed again.</summary>
    public static int Simulate(ColourDeficiency deficiency, int rgb)
    {
        Vector3 seen = Simulate(deficiency, Linear(rgb));
        return Byte(seen.X) << 16 | Byte(seen.Y) << 8 | Byte(seen.Z);
    }

    /// <summary>CIELAB (D65 white) of a linear RGB colour.</summary>
    public static Vector3 Lab(Vector3 linear)
    {
        float x = (0.4124564f * linear.X + 0.3575761f * linear.Y + 0.1804375f * linear.Z) / 0.95047f;
        float y = 0.2126729f * linear.X + 0.7151522f * linear.Y + 0.0721750f * linear.Z;
        float z = (0.0193339f * linear.X + 0.1191920f * linear.Y + 0.9503041f * linear.Z) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>Every pixel of a picture (packed 0xRRGGBB) in CIELAB as the deficiency sees it.</summary>
    public static Vector3[] LabPicture(ColourDeficiency deficiency, ReadOnlySpan<int> rgb)
    {
        var lab = new Vector3[rgb.Length];
        for (int i = 0; i < rgb.Length; i++)
            lab[i] = Lab(Simulate(deficiency, Linear(rgb[i])));
        return lab;
    }

    /// <summary>Two pixels closer than this (CIELAB) count as the same.</summary>
    public const float SamePixel = 5f;

    /// <summary>The mean CIELAB distance of two pictures of one thing each on the same background,
    /// pixel by pixel over the pixels where either shows its thing (differs from the background):
    /// shape and colour together, as a glance at two tray slots compares them.</summary>
    public static float MeanDistance(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, ReadOnlySpan<Vector3> background)
    {
        if (a.Length != b.Length || a.Length != background.Length || a.Length == 0)
            throw new ArgumentException($"pictures of {a.Length}, {b.Length} and {background.Length} pixels cannot be compared");
        double sum = 0;
        int shown = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (Vector3.Distance(a[i], background[i]) <= SamePixel && Vector3.Distance(b[i], background[i]) <= SamePixel)
                continue;
            sum += Vector3.Distance(a[i], b[i]);
            shown++;
        }
        return shown == 0 ? 0f : (float)(sum / shown);
    }

    /// <summary>Relative luminance of an sRGB colour (alpha ignored).</summary>
    public static float Luminance(Color c) =>
        0.2126f * ToLinear(c.r) + 0.7152f * ToLinear(c.g) + 0.0722f * ToLinear(c.b);

    /// <summary>The contrast ratio of two opaque colours, 1 to 21.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static Vector3 Linear(int rgb) =>
        new(ToLinear((rgb >> 16 & 255) / 255f), ToLinear((rgb >> 8 & 255) / 255f), ToLinear((rgb & 255) / 255f));

    private static int Byte(float linear) => (int)MathF.Round(Math.Clamp(ToSrgb(linear), 0f, 1f) * 255f);

    private static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;

    // Vector3.Transform multiplies a row vector, so the matrix goes in transposed.
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0f, b, e, h, 0f, c, f, i, 0f, 0f, 0f, 0f, 1f);
}
