namespace Engine.UI;

/// <summary>A font that wants to see a whole text before it is measured glyph by glyph (a backend
/// that bakes missing glyphs into its atlas once instead of once per character).</summary>
public interface IFontPreparer
{
    void Prepare(ReadOnlySpan<char> text, float fontSize);
}
