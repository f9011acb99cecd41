using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The root of a UI tree. The layout is made for a reference resolution (portrait
/// 1080 × 1920) and scaled to the game view: with the default match of 1 the scale is the view
/// height over 1920, so a portrait phone-shaped view shows exactly the reference layout. The
/// canvas object's transform maps canvas units to game-view pixels (origin bottom-left).</summary>
public sealed partial class Canvas : Component, IUiLayer
{
    private Vector2 viewSize;
    private float scale = 1f;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 fits the reference width, 1 the reference height; between blends the two in log space.</summary>
    public float matchWidthOrHeight { get; set; } = 1f;

    private int order;

    /// <summary>Canvases draw in ascending order, over the 3D view (and take the pointer in descending order).</summary>
    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value)
                return;
            order = value;
            // The layer list is kept sorted, so a live canvas moves to its new place.
            if (UiLayers.Remove(this))
                UiLayers.Add(this);
        }
    }

    /// <summary>Game-view pixels per canvas unit.</summary>
    public float scaleFactor => scale;

    /// <summary>The player's text size: best-fit labels on this canvas may grow to this multiple of
    /// their size as far as their boxes allow, and shrink no further than before, so larger text
    /// never spills out of its box.</summary>
    public float textScale { get; set; } = 1f;

    /// <summary>Measures text when no font is set on a label; the drawing backend's font when drawn.</summary>
    public IFontMetrics defaultFont { get; set; } = new FixedFontMetrics();

    /// <summary>When set, the view size used instead of <see cref="Screen"/> (headless tools, tests).</summary>
    public Vector2? viewSizeOverride { get; set; }

    public RectTransform rectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform (make it with UiFactory).");

    int IUiLayer.Order => sortingOrder;

    /// <summary>The size of the canvas in canvas units.</summary>
    public Vector2 size => rectTransform.sizeDelta;

    protected override void OnEnable()
    {
        Refresh();
        UiLayers.Add(this);
    }

    protected override void OnDisable() => UiLayers.Remove(this);

    protected override void LateUpdate() => Refresh();

    /// <summary>Re-reads the view size and rescales the root when it changed.</summary>
    public void Refresh() => Refresh(viewSizeOverride ?? new Vector2(Screen.Width, Screen.Height));

    public void Refresh(Vector2 view)
    {
        if (view == viewSize && rectTransform.sizeDelta != Vector2.Zero)
            return;
        viewSize = view;
        scale = ComputeScale(view, referenceResolution, matchWidthOrHeight);
        RectTransform root = rectTransform;
        root.LocalScale = new Vector3(scale, scale, 1f);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.Zero;
        root.pivot = Vector2.Zero;
        root.anchoredPosition = Vector2.Zero;
        root.sizeDelta = view / scale;
    }

    /// <summary>Game-view pixels per canvas unit for a view size.</summary>
    public static float ComputeScale(Vector2 view, Vector2 reference, float match)
    {
        if (view.X <= 0f || view.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        float logWidth = MathF.Log2(view.X / reference.X);
        float logHeight = MathF.Log2(view.Y / reference.Y);
        float blend = logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, blend);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * scale;
}
