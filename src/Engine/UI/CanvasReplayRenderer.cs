/*
 * Replays a draw list on an ICanvas in list order, which preserves the back-to-front painting and
 * the nesting of clips. Render hands each quad or text command its slice of the list's shared
 * vertices or glyphs, and DrawQuad and DrawGlyphs turn that slice into surface calls. No state is
 * kept between calls.
 */
using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a list through the portable surface calls: quads by their bounding boxes and
/// text glyph by glyph. Fans (radial fills) need triangles, which the portable calls lack, so
/// they are left to backends with their own renderer.</summary>
public sealed class CanvasReplayRenderer : IUiDrawListRenderer
{
    public void Render(UiDrawList list, ICanvas surface)
    {
        ReadOnlySpan<UiVertex> vertices = list.Vertices;
        ReadOnlySpan<UiGlyph> glyphs = list.Glyphs;
        foreach (ref readonly UiDrawCommand command in list.Commands)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Quad:
                    // A quad takes four vertices from First; command.Count is not read.
                    DrawQuad(surface, command, vertices.Slice(command.First, 4));
                    break;
                case UiDrawKind.Text:
                    DrawGlyphs(surface, command, glyphs.Slice(command.First, command.Count));
                    break;
                case UiDrawKind.PushClip:
                    surface.PushClip(command.Clip);
                    break;
                case UiDrawKind.PopClip:
                    surface.PopClip();
                    break;
            }
        }
    }

    private static void DrawQuad(ICanvas surface, in UiDrawCommand command, ReadOnlySpan<UiVertex> quad)
    {
        // Taking the extremes of all four corners makes a rotated quad fill its larger
        // axis-aligned box.
        Vector2 min = Vector2.Min(Vector2.Min(quad[0].Position, quad[1].Position), Vector2.Min(quad[2].Position, quad[3].Position));
        Vector2 max = Vector2.Max(Vector2.Max(quad[0].Position, quad[1].Position), Vector2.Max(quad[2].Position, quad[3].Position));
        var target = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        if (command.Texture is not { } texture)
        {
            surface.FillRect(target, command.Color);
            return;
        }
        // Corners 0 and 2 serve as opposite UV corners: U from 0.25 to 0.75 on a 256-wide texture
        // gives source X 64, width 128.
        Vector2 uvMin = quad[0].Uv, uvMax = quad[2].Uv;
        var source = new Rect(uvMin.X * texture.Width, uvMin.Y * texture.Height,
            (uvMax.X - uvMin.X) * texture.Width, (uvMax.Y - uvMin.Y) * texture.Height);
        surface.DrawTextureRegion(texture, source, target, command.Color);
    }

    private static void DrawGlyphs(ICanvas surface, in UiDrawCommand command, ReadOnlySpan<UiGlyph> glyphs)
    {
        float size = command.FontSize;
        IFontMetrics font = command.Font ?? surface.Font;
        // Half the extra line height: size 20 with line height 24 shifts Y by 2.
        float lift = (font.LineHeight(size) - size) * 0.5f;
        // One rune needs at most two UTF-16 chars; allocating outside the loop keeps stack use
        // constant.
        Span<char> buffer = stackalloc char[2];
        foreach (UiGlyph glyph in glyphs)
        {
            // Values that are not Unicode scalars, such as lone surrogates, are skipped.
            if (!Rune.TryCreate(glyph.Codepoint, out Rune rune))
                continue;
            int length = rune.EncodeToUtf16(buffer);
            surface.DrawText(buffer[..length], new Vector2(glyph.TopLeft.X, glyph.TopLeft.Y + lift), size, command.Color, font);
        }
    }
}
