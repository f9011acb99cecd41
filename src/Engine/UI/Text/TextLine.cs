namespace Engine.UI;

/// <summary>One laid-out line: the characters [Start, End) of the text, its width and its left edge
/// and top in the label's own space (canvas units).</summary>
public readonly record struct TextLine(int Start, int End, float Width, float X, float Top);
