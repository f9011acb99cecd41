/*
 * Draws a sprite or a flat colour into the canvas's draw list. Populate resolves the texture, tint
 * and target rectangle, then hands them to one path: a single quad, up to nine quads for a
 * bordered sprite, or a partial shape for a fill. Positions stay in the element's local space
 * until the matrix is applied, and texture coordinates are worked out beside them so both describe
 * the same part of the picture. Nothing is kept between calls, so a changed property shows the
 * next time Populate runs.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture (or a plain colour when no sprite is set): stretched, nine-sliced, or
/// partly shown by a horizontal, vertical or radial fill.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin fillOrigin { get; set; } = FillOrigin.Top;

    public bool fillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        // NaN is turned into 0 first because Math.Clamp would pass it through, and the fill tests
        // and sizes below rely on a number from 0 to 1.
        set => fill = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's shape, fitted inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Canvas units per texture pixel of the nine-slice borders.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    protected internal override void Populate(UiDrawContext context, float alpha)
    {
        RectTransform rt = rectTransform;
        Matrix4x4 m = rt.LocalToWorldMatrix;
        if (!context.IsVisible(rt.GetWorldBounds()))
            return;
        Texture? texture = sprite?.Resolve(context.Surface);
        // A sprite whose texture does not resolve draws nothing; going on with a null texture is
        // kept for images without a sprite, which are plain colour.
        if (sprite is not null && texture is null)
            return;
        Rect uv = sprite?.uv ?? new Rect(0f, 0f, 1f, 1f);
        Color c = DrawColor(alpha);
        Rect r = rt.rect;
        // Done before the switch, so a fill is measured on the fitted rectangle and not on the
        // whole element.
        if (preserveAspect && sprite is not null && type != ImageType.Sliced)
            r = UiMath.FitAspect(r, sprite.size, rt.pivot);

        switch (type)
        {
            // Without a sprite or a border there is nothing to slice, so such an image falls to
            // the default case and is stretched as one quad.
            case ImageType.Sliced when sprite is not null && sprite.border != default:
                AddSliced(context, m, r, texture, uv, c);
                break;
            case ImageType.Filled:
                AddFilled(context, m, r, texture, uv, c);
                break;
            default:
                context.AddRect(m, r, texture, uv, c);
                break;
        }
    }

    private void AddSliced(UiDrawContext context, in Matrix4x4 m, Rect r, Texture? texture, Rect uv, Color c)
    {
        Sprite s = sprite!;
        NineSlice b = s.border;
        Vector2 texSize = texture is null ? s.size : new Vector2(texture.Width, texture.Height);
        float left = b.Left * pixelsPerUnitMultiplier, right = b.Right * pixelsPerUnitMultiplier;
        float bottom = b.Bottom * pixelsPerUnitMultiplier, top = b.Top * pixelsPerUnitMultiplier;
        // A rectangle smaller than its borders shrinks them alike rather than folding over.
        float shrinkX = left + right > r.Width ? r.Width / (left + right) : 1f;
        // With borders of 30 and 30 in a height of 40 the factor is 40/60, so each becomes 20 and
        // the middle row has no height left.
        float shrinkY = bottom + top > r.Height ? r.Height / (bottom + top) : 1f;
        left *= shrinkX; right *= shrinkX; bottom *= shrinkY; top *= shrinkY;

        Span<float> xs = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        // Texture cuts use the unshrunk border over the full texture size: 16 pixels of a 64-pixel
        // texture is 0.25. A shrunk border is therefore squeezed, not cropped.
        Span<float> us = [uv.X, uv.X + b.Left / texSize.X, uv.XMax - b.Right / texSize.X, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + b.Bottom / texSize.Y, uv.YMax - b.Top / texSize.Y, uv.YMax];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Skips empty cells, such as a side with no border or a middle that shrinking used
                // up.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                    continue;
                var part = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                var partUv = new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]);
                context.AddRect(m, part, texture, partUv, c);
            }
        }
    }

    private void AddFilled(UiDrawContext context, in Matrix4x4 m, Rect r, Texture? texture, Rect uv, Color c)
    {
        if (fill <= 0f)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture are cut by the same share, so the picture is uncovered
                // rather than squashed: at 0.25, a width of 200 shows 50 units and a quarter of
                // the texture. Any origin but Right starts at the left.
                float w = r.Width * fill, uw = uv.Width * fill;
                bool fromRight = fillOrigin == FillOrigin.Right;
                var part = new Rect(fromRight ? r.XMax - w : r.X, r.Y, w, r.Height);
                var partUv = new Rect(fromRight ? uv.XMax - uw : uv.X, uv.Y, uw, uv.Height);
                context.AddRect(m, part, texture, partUv, c);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * fill, uh = uv.Height * fill;
                // Any origin but Top fills from the bottom up.
                bool fromTop = fillOrigin == FillOrigin.Top;
                var part = new Rect(r.X, fromTop ? r.YMax - h : r.Y, r.Width, h);
                var partUv = new Rect(uv.X, fromTop ? uv.YMax - uh : uv.Y, uv.Width, uh);
                context.AddRect(m, part, texture, partUv, c);
                break;
            }
            default:
                AddRadial(context, m, r, texture, uv, c);
                break;
        }
    }

    private void AddRadial(UiDrawContext context, in Matrix4x4 m, Rect r, Texture? texture, Rect uv, Color c)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFillGeometry.MaxPoints];
        int n = RadialFillGeometry.Build(r, fill, fillOrigin, fillClockwise, points);
        if (n == 0)
            return;
        UiDrawList list = context.List;
        int first = list.BeginFan();
        for (int i = 0; i < n; i++)
        {
            Vector2 p = points[i];
            // Maps the point's relative place in the rectangle to the same place in the sprite's
            // texture area, so the picture stays still while the fill's edge sweeps over it.
            var pUv = new Vector2(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (p.Y - r.Y) / r.Height * uv.Height);
            list.AddFanVertex(new UiVertex(UiDrawContext.ToWorld(m, p.X, p.Y), pUv));
        }
        list.EndFan(first, texture, c);
    }
}
