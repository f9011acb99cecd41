/*
 * Assembles the interactive controls from the builder's own primitives: Group or Element makes the
 * nodes, Add and Round or Box give the tinted shapes, and the engine component goes on the root
 * last, pointed at the shapes it drives. Slider and ProgressBar both start from Bar, which makes
 * the track and fill; one adds a handle, the other blocks input. Children are created back to
 * front, since each new element becomes its parent's last child.
 */
using System.Numerics;
using Engine;

namespace PilePick.UI.Framework;

public sealed partial class UiBuilder
{
    /// <summary>Turns a track box into a vertical scroll bar whose handle slides bottom to top over
    /// the whole track; the track takes taps so the bar can be dragged or clicked.</summary>
    public Scrollbar VerticalScrollbar(Image track)
    {
        ArgumentNullException.ThrowIfNull(track);
        // Box switches raycastTarget off, so a track made by it would otherwise ignore taps. The
        // handle below keeps it off, leaving presses to the track that carries the Scrollbar.
        track.raycastTarget = true;
        GameObject area = Element(track.Transform, "Sliding Area");
        Place(area, Vector2.Zero, default, UiAnchor.Stretch);
        Image handle = Box(area.Transform, "Handle", Vector2.Zero, UiStyle.BarFill, default, UiAnchor.Stretch, pill: true);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle.rectTransform;
        bar.targetGraphic = handle;
        bar.direction = SliderDirection.BottomToTop;
        return bar;
    }

    /// <summary>A big rounded button: a coloured face on a darker lip and a soft shadow, with an
    /// optional icon (left of the text, or centred alone) and an optional language-key label.</summary>
    public Button Button(Transform parent, string name, Action onClick, string? iconPath = null, string? textKey = null,
        ButtonLook look = ButtonLook.Primary, Vector2? size = null, Vector2 pos = default, UiAnchor anchor = UiAnchor.Center)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        // An explicit size wins; otherwise a button without text is 140 × 140 and one with text
        // 520 × 150.
        Vector2 s = size ?? (textKey is null ? UiStyle.IconButtonSize : UiStyle.ButtonSize);
        GameObject root = Group(parent, name, s, pos, anchor);
        Shadow(root.Transform);
        Color colour = LookColour(look);
        // Same size as the face but moved 10 units down, so only a thin darker rim shows beneath
        // it.
        Image lip = Add<Image>(root.Transform, "Lip", Vector2.Zero, new Vector2(0f, -10f), UiAnchor.Stretch);
        Round(lip, UiSkin.Pill, UiStyle.Darker(colour));
        lip.raycastTarget = false;
        Image face = Add<Image>(root.Transform, "Face", Vector2.Zero, default, UiAnchor.Stretch);
        Round(face, UiSkin.Pill, colour);

        // Keeps at least 18 units free above and below: a height of 150 gives the full 96, a
        // height of 120 gives 84.
        float icon = MathF.Min(UiStyle.IconInButton, s.Y - 36f);
        if (iconPath is not null)
        {
            if (textKey is null)
                Picture(root.Transform, "Icon", iconPath, new Vector2(icon), default, UiAnchor.Center);
            else
                Picture(root.Transform, "Icon", iconPath, new Vector2(icon), new Vector2(s.Y * 0.3f, 0f), UiAnchor.Left);
        }
        if (textKey is not null)
        {
            // Width taken by the icon and its inset. At height 150 that is 96 + 45 = 141, so the
            // label is 181 narrower than the button and moves 70.5 right, centring it in the space
            // beside the icon.
            float left = iconPath is null ? 0f : icon + s.Y * 0.3f;
            Text label = Label(root.Transform, textKey, new Vector2(-left - 40f, -24f), new Vector2(left / 2f, 0f),
                UiAnchor.Stretch, UiStyle.ButtonTextSize);
            // The Plain face is pale, so its label keeps the dark ink and only turns bold; the
            // other looks need the outlined white text.
            if (look == ButtonLook.Plain)
                label.fontStyle = FontStyle.Bold;
            else
                OnColour(label);
        }

        var button = root.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A draggable slider: rounded track, fill and a round handle.</summary>
    public Slider Slider(Transform parent, string name, Vector2 size, Vector2 pos, float min, float max,
        UiAnchor anchor = UiAnchor.Center)
    {
        Slider slider = Bar(parent, name, size, pos, anchor, min, max);
        GameObject area = Element(slider.Transform, "Handle Slide Area");
        // Shortens the handle's travel by one bar height, so a 56-high bar keeps the centre of its
        // 84-wide handle 28 units inside each end.
        Place(area, new Vector2(-size.Y, 0f), default, UiAnchor.Stretch);
        Image handle = Add<Image>(area.Transform, "Handle", new Vector2(size.Y * 1.5f), default, UiAnchor.Center);
        Round(handle, UiSkin.Pill, UiStyle.PanelFill);
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        return slider;
    }

    /// <summary>A progress bar: a slider the player cannot move, filling from the left.</summary>
    public Slider ProgressBar(Transform parent, string name, Vector2 size, Vector2 pos, float max,
        UiAnchor anchor = UiAnchor.Center)
    {
        Slider bar = Bar(parent, name, size, pos, anchor, 0f, max);
        bar.interactable = false;
        bar.disabledColor = Color.White; // a bar is never "greyed out"
        return bar;
    }

    /// <summary>
    /// Shared base of both bars; it starts empty, with the value at min, and has no handle or
    /// targetGraphic until a caller adds them.
    /// </summary>
    private Slider Bar(Transform parent, string name, Vector2 size, Vector2 pos, UiAnchor anchor, float min, float max)
    {
        GameObject root = Group(parent, name, size, pos, anchor);
        Image track = Add<Image>(root.Transform, "Background", Vector2.Zero, default, UiAnchor.Stretch);
        Round(track, UiSkin.Pill, UiStyle.BarTrack);
        GameObject area = Element(root.Transform, "Fill Area");
        // A negative margin shrinks the area by 12 in each direction, leaving a rim of track
        // visible around the fill.
        Place(area, new Vector2(-12f, -12f), default, UiAnchor.Stretch);
        Image fill = Add<Image>(area.Transform, "Fill", Vector2.Zero, default, UiAnchor.Stretch);
        Round(fill, UiSkin.Pill, UiStyle.BarFill);
        fill.raycastTarget = false;
        var slider = root.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = min;
        return slider;
    }

    /// <summary>
    /// Primary and any value not listed take the default colour.
    /// </summary>
    public static Color LookColour(ButtonLook look) => look switch
    {
        ButtonLook.Secondary => UiStyle.Secondary,
        ButtonLook.Accept => UiStyle.Accept,
        ButtonLook.Danger => UiStyle.Danger,
        ButtonLook.Plain => UiStyle.PanelInset,
        _ => UiStyle.Primary,
    };
}
