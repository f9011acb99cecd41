using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A text label: wraps and aligns its string inside its rectangle, optionally shrinks it
/// to fit, and can draw an outline and a drop shadow under it. Sizes are canvas units. The layout
/// is redone only when something it depends on changed.</summary>
public sealed class Text : Graphic
{
    private static readonly IFontMetrics Fallback = new FixedFontMetrics();
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private TextLayout layout = new();
    private string value = "";
    private TextSettings? laidOut;
    private Rect laidRect;
    private IFontMetrics? lastFont;
    private float lastScale;
    private float lastGrow;

    /// <summary>The shown string; null reads back as empty.</summary>
    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>A font to measure and draw with; null uses the canvas's font of <see cref="fontStyle"/>.</summary>
    public IFontMetrics? font { get; set; }

    public FontStyle fontStyle { get; set; } = FontStyle.Regular;

    public float fontSize { get; set; } = 32f;

    /// <summary>Multiplies the font's own line distance.</summary>
    public float lineSpacing { get; set; } = 1f;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width (at spaces, or anywhere in CJK text).</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Drops lines that do not fit the rectangle's height instead of drawing past it.</summary>
    public bool truncate { get; set; }

    /// <summary>Shrinks (or grows) the size to the largest from min to max that fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public float resizeTextMinSize { get; set; } = 10f;

    public float resizeTextMaxSize { get; set; } = 40f;

    public bool outline { get; set; }

    public Color outlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth { get; set; } = 2f;

    public bool shadow { get; set; }

    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 shadowOffset { get; set; } = new(2f, -2f);

    /// <summary>Set by an input field: the text index to draw a caret at, or -1.</summary>
    internal int caretIndex = -1;
    internal Color caretColor = Color.Black;
    internal float caretWidth = 3f;

    /// <summary>The layout as last computed (lines, glyphs, the size best fit chose).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout(lastFont ?? FontOf(null), CurrentScale(), CurrentGrow());
            return layout;
        }
    }

    /// <summary>Width of the text on one line per explicit break, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            float scale = CurrentScale();
            return (lastFont ?? FontOf(null)).MeasureWidth(value, fontSize * CurrentGrow() * scale) / scale;
        }
    }

    /// <summary>The scale last drawn at, or before the first draw the canvas's.</summary>
    private float CurrentScale() =>
        lastScale > 0f ? lastScale : GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;

    /// <summary>The canvas's text size factor now (the last drawn one off a canvas); 1 for a label of fixed size.</summary>
    private float CurrentGrow() =>
        !resizeTextForBestFit ? 1f : GetComponentInParent<Canvas>()?.textScale ?? (lastGrow > 0f ? lastGrow : 1f);

    /// <summary>Height of the text wrapped at the current width, in canvas units.</summary>
    public float preferredHeight => Layout.Height;

    protected internal override void Populate(UiDrawContext context, float alpha)
    {
        RectTransform rt = rectTransform;
        if (!context.IsVisible(rt.GetWorldBounds()))
            return;
        EnsureLayout(FontOf(context), context.ScaleFactor, resizeTextForBestFit ? context.TextScale : 1f);
        Matrix4x4 m = rt.LocalToWorldMatrix;
        // Text scaled with its element (a pressed button) draws at the scaled pixel size.
        float unitsToPixels = new Vector2(m.M11, m.M12).Length();
        float pixelSize = layout.FontSize * unitsToPixels;
        UiDrawList list = context.List;
        if (shadow)
            AddRun(list, m, shadowOffset, pixelSize, UiMath.WithAlphaScaled(shadowColor, alpha * color.a));
        if (outline)
        {
            foreach (Vector2 d in OutlineDirections)
                AddRun(list, m, d * outlineWidth, pixelSize, UiMath.WithAlphaScaled(outlineColor, alpha * color.a));
        }
        AddRun(list, m, Vector2.Zero, pixelSize, DrawColor(alpha));
        if (caretIndex >= 0)
            AddCaret(context, m, alpha);
    }

    private void AddRun(UiDrawList list, in Matrix4x4 m, Vector2 offset, float pixelSize, Color c)
    {
        int first = list.BeginText();
        IReadOnlyList<LaidGlyph> glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            LaidGlyph g = glyphs[i];
            if (g.Codepoint <= ' ')
                continue;
            Vector2 p = g.TopLeft + offset;
            list.AddGlyph(new UiGlyph(g.Codepoint, UiDrawContext.ToWorld(m, p.X, p.Y)));
        }
        list.EndText(first, lastFont!, pixelSize, c);
    }

    private void AddCaret(UiDrawContext context, in Matrix4x4 m, float alpha)
    {
        (Vector2 top, float height) = layout.CaretAt(caretIndex);
        float inset = height * 0.1f;
        var r = new Rect(top.X - caretWidth * 0.5f, top.Y - height + inset, caretWidth, height - 2f * inset);
        context.AddRect(m, r, null, new Rect(0f, 0f, 1f, 1f), UiMath.WithAlphaScaled(caretColor, alpha));
    }

    private IFontMetrics FontOf(UiDrawContext? context)
    {
        if (font is not null)
            return font;
        if (context is not null)
            return context.FontFor(fontStyle);
        return GetComponentInParent<Canvas>()?.defaultFont ?? Fallback;
    }

    private void EnsureLayout(IFontMetrics metrics, float scale, float grow)
    {
        Rect r = rectTransform.rect;
        var settings = new TextSettings
        {
            Text = value,
            Font = metrics,
            FontSize = fontSize * grow,
            Scale = scale,
            LineSpacing = lineSpacing,
            Alignment = alignment,
            Wrap = wrap,
            Truncate = truncate,
            BestFit = resizeTextForBestFit,
            MinSize = resizeTextMinSize,
            MaxSize = resizeTextMaxSize * grow,
        };
        lastFont = metrics;
        lastScale = scale;
        lastGrow = grow;
        // Same string instance and settings: the layout still holds.
        if (laidOut is { } previous && previous == settings && laidRect == r)
            return;
        layout.Run(settings, r);
        laidOut = settings;
        laidRect = r;
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // The layout buffers belong to one label.
        layout = new TextLayout();
        laidOut = null;
    }
}
