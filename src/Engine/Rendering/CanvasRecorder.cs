using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>Takes the UI layers' drawing as a list of calls instead of pixels, so a frame can tell
/// whether its interface looks exactly like the one already drawn: any change to what is shown
/// (text, picture, colour, place, size, a tween's step, an element shown or hidden, the focus
/// ring, a new layout) changes the calls, and an interface that did not change is not drawn
/// again. Sizes, fonts and textures come from the real surface.</summary>
public sealed class CanvasRecorder(ICanvas surface) : ICanvas
{
    private List<CanvasCall> calls = new(512);
    private List<CanvasCall> kept = new(512);
    private List<char> text = new(1024);
    private List<char> keptText = new(1024);
    private bool hasKept;
    private int openClips;

    public Vector2 Size => surface.Size;
    public IFontMetrics Font => surface.Font;
    public IFontMetrics GetFont(FontStyle style) => surface.GetFont(style);
    public Texture GetTexture(string assetPath) => surface.GetTexture(assetPath);

    /// <summary>Starts a frame's recording.</summary>
    public void Begin()
    {
        calls.Clear();
        text.Clear();
        openClips = 0;
    }

    /// <summary>Closes what a layer left open, so one layer's clip never reaches the next.</summary>
    public void EndLayer()
    {
        for (; openClips > 0; openClips--)
            calls.Add(new CanvasCall(CanvasCallKind.PopClip));
    }

    /// <summary>Ends the frame's recording; true when it differs from the kept one (or none is
    /// kept), and then it becomes the kept one. <see cref="ChangedArea"/> tells where.</summary>
    public bool Finish()
    {
        EndLayer();
        ChangedArea = null;
        if (hasKept && calls.Count == kept.Count)
        {
            bool any = false, whole = false;
            var area = default(Rect);
            for (int i = 0; i < calls.Count; i++)
            {
                CanvasCall now = calls[i], then = kept[i];
                if (Same(now, then))
                    continue;
                if (now.Kind != then.Kind || now.Kind is CanvasCallKind.PushClip or CanvasCallKind.PopClip)
                    whole = true;
                if (whole)
                    break;
                Rect both = Union(Bounds(now, text), Bounds(then, keptText));
                area = any ? Union(area, both) : both;
                any = true;
            }
            if (!any && !whole)
                return false;
            ChangedArea = whole ? null : area;
        }
        (calls, kept) = (kept, calls);
        (text, keptText) = (keptText, text);
        hasKept = true;
        return true;
    }

    /// <summary>After a change: the game-view rectangle outside of which the new recording draws
    /// exactly what the kept one did, or null when that is not known (the whole view changed,
    /// calls came or went, a clip changed).</summary>
    public Rect? ChangedArea { get; private set; }

    private bool Same(in CanvasCall now, in CanvasCall then)
    {
        if (now.Kind != CanvasCallKind.Text)
            return now.Equals(then);
        // Text earlier in the frame may have moved where this call's characters sit.
        return now with { TextStart = 0 } == then with { TextStart = 0 }
            && Chars(now, text).SequenceEqual(Chars(then, keptText));
    }

    private static ReadOnlySpan<char> Chars(in CanvasCall c, List<char> from) =>
        CollectionsMarshal.AsSpan(from).Slice(c.TextStart, c.TextLength);

    /// <summary>Where a call can put pixels; text by its lines' advances, with room around for
    /// glyphs reaching past them.</summary>
    private Rect Bounds(in CanvasCall c, List<char> from)
    {
        if (c.Kind != CanvasCallKind.Text)
            return c.Rect;
        IFontMetrics font = c.Font ?? surface.Font;
        float size = c.Value, lineHeight = font.LineHeight(size), widest = 0f, line = 0f;
        int lines = 1;
        foreach (Rune rune in Chars(c, from).EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            line += font.Advance(rune.Value, size);
            widest = MathF.Max(widest, line);
        }
        float height = lines * lineHeight;
        return new Rect(c.Point.X - size, c.Point.Y - height - size, widest + (2f * size), height + (2f * size));
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>Forgets the kept recording: the next one counts as changed.</summary>
    public void Forget() => hasKept = false;

    /// <summary>Draws the kept recording onto a surface.</summary>
    public void Replay(ICanvas target)
    {
        ReadOnlySpan<char> chars = CollectionsMarshal.AsSpan(keptText);
        foreach (ref readonly CanvasCall c in CollectionsMarshal.AsSpan(kept))
        {
            switch (c.Kind)
            {
                case CanvasCallKind.FillRect:
                    target.FillRect(c.Rect, c.Color);
                    break;
                case CanvasCallKind.Texture:
                    target.DrawTexture(c.Texture!, c.Rect, c.Color);
                    break;
                case CanvasCallKind.TextureRegion:
                    target.DrawTextureRegion(c.Texture!, c.Source, c.Rect, c.Color);
                    break;
                case CanvasCallKind.NineSlice:
                    target.DrawNineSlice(c.Texture!, c.Borders, c.Rect, c.Color);
                    break;
                case CanvasCallKind.RadialFill:
                    target.DrawRadialFill(c.Texture!, c.Rect, c.Value, c.Clockwise, c.Color);
                    break;
                case CanvasCallKind.Text:
                    ReadOnlySpan<char> s = chars.Slice(c.TextStart, c.TextLength);
                    if (c.Font is null)
                        target.DrawText(s, c.Point, c.Value, c.Color);
                    else
                        target.DrawText(s, c.Point, c.Value, c.Color, c.Font);
                    break;
                case CanvasCallKind.PushClip:
                    target.PushClip(c.Rect);
                    break;
                case CanvasCallKind.PopClip:
                    target.PopClip();
                    break;
            }
        }
    }

    public void FillRect(Rect rect, Color color) =>
        calls.Add(new CanvasCall(CanvasCallKind.FillRect) { Rect = rect, Color = color });

    public void DrawTexture(Texture texture, Rect rect, Color tint) =>
        calls.Add(new CanvasCall(CanvasCallKind.Texture) { Texture = texture, Native = texture.Native, Rect = rect, Color = tint });

    public void DrawTextureRegion(Texture texture, Rect source, Rect rect, Color tint) =>
        calls.Add(new CanvasCall(CanvasCallKind.TextureRegion) { Texture = texture, Native = texture.Native, Source = source, Rect = rect, Color = tint });

    public void DrawNineSlice(Texture texture, NineSlice borders, Rect rect, Color tint) =>
        calls.Add(new CanvasCall(CanvasCallKind.NineSlice) { Texture = texture, Native = texture.Native, Borders = borders, Rect = rect, Color = tint });

    public void DrawRadialFill(Texture texture, Rect rect, float fill, bool clockwise, Color tint) =>
        calls.Add(new CanvasCall(CanvasCallKind.RadialFill) { Texture = texture, Native = texture.Native, Rect = rect, Value = fill, Clockwise = clockwise, Color = tint });

    public void DrawText(ReadOnlySpan<char> chars, Vector2 topLeft, float fontSize, Color color) =>
        AddText(chars, topLeft, fontSize, color, null);

    public void DrawText(ReadOnlySpan<char> chars, Vector2 topLeft, float fontSize, Color color, IFontMetrics font) =>
        AddText(chars, topLeft, fontSize, color, font);

    private void AddText(ReadOnlySpan<char> chars, Vector2 topLeft, float fontSize, Color color, IFontMetrics? font)
    {
        calls.Add(new CanvasCall(CanvasCallKind.Text) { TextStart = text.Count, TextLength = chars.Length, Point = topLeft, Value = fontSize, Color = color, Font = font });
        text.AddRange(chars);
    }

    public void PushClip(Rect rect)
    {
        openClips++;
        calls.Add(new CanvasCall(CanvasCallKind.PushClip) { Rect = rect });
    }

    public void PopClip()
    {
        // A pop without its push draws nothing on a surface either; recorded, it would pop the next layer's clip.
        if (openClips == 0)
            return;
        openClips--;
        calls.Add(new CanvasCall(CanvasCallKind.PopClip));
    }

    private enum CanvasCallKind : byte { FillRect, Texture, TextureRegion, NineSlice, RadialFill, Text, PushClip, PopClip }

    /// <summary>One drawing call with what it was given. The texture's backend picture counts too,
    /// so a texture loaded again is a change.</summary>
    private readonly record struct CanvasCall(CanvasCallKind Kind)
    {
        public Rect Rect { get; init; }
        public Rect Source { get; init; }
        public Color Color { get; init; }
        public Texture? Texture { get; init; }
        public object? Native { get; init; }
        public NineSlice Borders { get; init; }
        public float Value { get; init; }
        public bool Clockwise { get; init; }
        public Vector2 Point { get; init; }
        public int TextStart { get; init; }
        public int TextLength { get; init; }
        public IFontMetrics? Font { get; init; }
    }
}
