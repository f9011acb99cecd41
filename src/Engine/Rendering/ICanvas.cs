using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>2D drawing over the 3D view, used by the UI. Coordinates are game-view pixels from the
/// bottom-left (the same space as pointer positions). Colours multiply the picture's own.</summary>
public interface ICanvas
{
    /// <summary>Game-view size in pixels.</summary>
    Vector2 Size { get; }

    IFontMetrics Font { get; }

    /// <summary>The font of a style; surfaces with one typeface return <see cref="Font"/>.</summary>
    IFontMetrics GetFont(FontStyle style) => Font;

    /// <summary>The texture at an asset path (e.g. "Textures/Button"), loaded once and kept.</summary>
    Texture GetTexture(string assetPath);

    void FillRect(Rect rect, Color color);

    void DrawTexture(Texture texture, Rect rect, Color tint);

    /// <summary>Draws part of a texture; source is in texture pixels from its bottom-left.</summary>
    void DrawTextureRegion(Texture texture, Rect source, Rect rect, Color tint);

    /// <summary>Stretches the middle of the texture and keeps its borders at their pixel size.</summary>
    void DrawNineSlice(Texture texture, NineSlice borders, Rect rect, Color tint);

    /// <summary>Draws the part of the texture swept by a radial fill: fill 0..1 of a full turn,
    /// starting at the top and running clockwise (or counter-clockwise).</summary>
    void DrawRadialFill(Texture texture, Rect rect, float fill, bool clockwise, Color tint);

    /// <summary>Draws text; topLeft is the top-left corner of the first line's box. Lines break at '\n'.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color);

    /// <summary>Draws text in a given font (one of <see cref="GetFont"/>'s); surfaces with one typeface ignore it.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, IFontMetrics font) =>
        DrawText(text, topLeft, fontSize, color);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/> (nested clips intersect).</summary>
    void PushClip(Rect rect);

    void PopClip();
}
