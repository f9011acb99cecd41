namespace Engine.Rendering;

/// <summary>Text measuring shared by layout and drawing, so a label measured in a headless test
/// measures the same as when the window draws it. Sizes are font sizes in pixels.</summary>
public interface IFontMetrics
{
    /// <summary>Distance between the tops of two consecutive lines.</summary>
    float LineHeight(float fontSize);

    /// <summary>Horizontal advance of one character (Unicode code point), spacing included.</summary>
    float Advance(int codepoint, float fontSize);
}
