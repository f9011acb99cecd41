namespace Engine.Rendering;

/// <summary>Metrics of an imaginary font whose characters all share one advance: for headless
/// layout and tests. Wide (CJK) characters advance twice as far, like a monospace terminal.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public FixedFontMetrics(float advanceRatio = 0.5f, float lineHeightRatio = 1.2f)
    {
        AdvanceRatio = advanceRatio;
        LineHeightRatio = lineHeightRatio;
    }

    public float AdvanceRatio { get; }
    public float LineHeightRatio { get; }

    public float LineHeight(float fontSize) => fontSize * LineHeightRatio;

    public float Advance(int codepoint, float fontSize) =>
        fontSize * AdvanceRatio * (IsWide(codepoint) ? 2f : 1f);

    private static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x20000 and <= 0x3FFFD;
}
