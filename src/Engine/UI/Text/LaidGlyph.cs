using System.Numerics;

namespace Engine.UI;

/// <summary>A character placed by a layout: TopLeft is its em box's top-left in the label's own
/// space; CharIndex points into the text.</summary>
public readonly record struct LaidGlyph(int Codepoint, int CharIndex, Vector2 TopLeft, float Advance);
