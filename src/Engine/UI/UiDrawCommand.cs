using Engine.Rendering;

namespace Engine.UI;

/// <summary>One entry of the draw list. Quads and fans use <see cref="First"/>/<see cref="Count"/>
/// in the vertex list, text in the glyph list; clips carry <see cref="Clip"/>. A null texture
/// draws the colour alone.</summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Texture? Texture,
    Color Color,
    int First,
    int Count,
    Rect Clip = default,
    float FontSize = 0f,
    IFontMetrics? Font = null);
