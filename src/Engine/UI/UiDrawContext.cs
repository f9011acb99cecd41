using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>State shared by the elements while a canvas fills its draw list.</summary>
public sealed class UiDrawContext
{
    private readonly List<Rect> clips = new(8);

    public UiDrawList List { get; } = new();

    /// <summary>The surface being drawn to; null when the list is built headless.</summary>
    public ICanvas? Surface { get; private set; }

    public IFontMetrics Font { get; private set; } = new FixedFontMetrics();

    /// <summary>The surface's font of a style (the regular font headless).</summary>
    public IFontMetrics FontFor(FontStyle style) => Surface?.GetFont(style) ?? Font;

    /// <summary>Game-view pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The current clip in game-view pixels, or null when nothing clips.</summary>
    public Rect? Clip => clips.Count == 0 ? null : clips[^1];

    /// <summary>The canvas's text size factor (see <see cref="Canvas.textScale"/>).</summary>
    public float TextScale { get; private set; } = 1f;

    internal void Begin(ICanvas? surface, IFontMetrics font, float scaleFactor, float textScale = 1f)
    {
        Surface = surface;
        Font = font;
        ScaleFactor = scaleFactor;
        TextScale = textScale;
        clips.Clear();
        List.Clear();
    }

    internal void PushClip(Rect rect)
    {
        if (clips.Count > 0)
            rect = UiMath.Intersect(clips[^1], rect);
        clips.Add(rect);
        List.PushClip(rect);
    }

    internal void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        List.PopClip();
    }

    /// <summary>False when the box lies wholly outside the current clip, so it need not be drawn.</summary>
    public bool IsVisible(Rect worldBounds) =>
        clips.Count == 0 || UiMath.Overlaps(clips[^1], worldBounds);

    public static Vector2 ToWorld(in System.Numerics.Matrix4x4 m, float x, float y)
    {
        Vector3 p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Adds a local rectangle of an element as a quad with the given uv box.</summary>
    public void AddRect(in System.Numerics.Matrix4x4 m, Rect local, Texture? texture, Rect uv, Color color) =>
        List.AddQuad(texture, color,
            ToWorld(m, local.X, local.Y), ToWorld(m, local.XMax, local.Y),
            ToWorld(m, local.XMax, local.YMax), ToWorld(m, local.X, local.YMax), uv);
}
