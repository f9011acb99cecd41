using System.Numerics;

namespace Engine.UI;

/// <summary>One character to draw: TopLeft is the top-left of its em box (font size tall) in
/// game-view pixels, origin bottom-left.</summary>
public readonly record struct UiGlyph(int Codepoint, Vector2 TopLeft);
