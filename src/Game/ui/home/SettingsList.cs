using System.Numerics;
using Engine;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The settings dialog's rows: one column in a window that scrolls (wheel or drag) once
/// the rows outgrow it. Each call adds a row below the last, so a new setting is one call in the
/// layout and never moves by hand what is already there.</summary>
internal sealed class SettingsList
{
    public const float RowHeight = 140f;
    public const float RowGap = 18f;
    private static readonly Vector2 SwitchSize = new(200f, 110f);

    private readonly UiBuilder ui;
    private readonly RectTransform content;
    private readonly float width;
    private float used;

    public SettingsList(UiBuilder ui, Transform dialog, Vector2 size, Vector2 pos)
    {
        this.ui = ui;
        width = size.X;
        GameObject view = ui.Group(dialog, "Rows", size, pos, UiAnchor.Top);
        view.AddComponent<RectMask2D>();
        // Catches the wheel and drags between rows as well as over them.
        Image catcher = view.AddComponent<Image>();
        catcher.color = new Color(0f, 0f, 0f, 0f);
        content = (RectTransform)ui.Group(view.Transform, "Content", new Vector2(size.X, 0f), default, UiAnchor.Top).Transform;
        Scroll = view.AddComponent<ScrollRect>();
        Scroll.content = content;
        Scroll.viewport = (RectTransform)view.Transform;
        Scroll.horizontal = false;
        Scroll.movementType = MovementType.Clamped;
        Scroll.inertia = false;
        Scroll.verticalScrollbar = ScrollBar(ui, dialog, size, pos);
    }

    /// <summary>A thin bar just right of the rows, so the player sees there is more below.</summary>
    private static Scrollbar ScrollBar(UiBuilder ui, Transform dialog, Vector2 size, Vector2 pos)
    {
        Image track = ui.Box(dialog, "RowsScrollbar", new Vector2(12f, size.Y - 20f), UiStyle.BarTrack,
            pos + new Vector2(size.X / 2f + 22f, -10f), UiAnchor.Top, pill: true);
        return ui.VerticalScrollbar(track);
    }

    public ScrollRect Scroll { get; }

    /// <summary>Where the rows live: every row is a child of this, top to bottom.</summary>
    public Transform Content => content;

    /// <summary>An empty inset row for anything of its own; children are placed in it.</summary>
    public GameObject Row(string name, float height = RowHeight)
    {
        GameObject row = ui.Panel(content, name + "Row", new Vector2(width, height), new Vector2(0f, -used), UiAnchor.Top,
            UiStyle.PanelInset, shadow: false);
        used += height + RowGap;
        content.sizeDelta = new Vector2(width, used - RowGap);
        return row;
    }

    /// <summary>The row's name, on its left.</summary>
    public Text Name(GameObject row, string key, float width = 420f) =>
        ui.Label(row.Transform, key, new Vector2(width, 110f), new Vector2(36f, 0f), UiAnchor.Left, UiStyle.HeadingSize * 0.75f,
            align: TextAnchor.MiddleLeft, bold: true);

    /// <summary>A row with its name on the left and a switch on the right whose child 0 is the on/off picture.</summary>
    public GameObject Switch(string name, string key, string icon)
    {
        Image back = SwitchFace(name, key);
        ui.Picture(back.Transform, "Icon", icon, new Vector2(88f));
        return back.GameObject;
    }

    /// <summary>A row with its name and the pill button on its right.</summary>
    private Image SwitchFace(string name, string key)
    {
        GameObject row = Row(name);
        Name(row, key, width - SwitchSize.X - 70f);
        Image back = ui.Box(row.Transform, name, SwitchSize, UiStyle.Secondary, new Vector2(-22f, 0f), UiAnchor.Right, pill: true);
        back.raycastTarget = true;
        back.GameObject.AddComponent<Button>().targetGraphic = back;
        return back;
    }

    /// <summary>A row with its name on the left and, where a switch would be, a button that shows
    /// the current choice as text.</summary>
    public GameObject Choice(string name, string key, out Text value)
    {
        Image back = SwitchFace(name, key);
        value = ui.Caption(back.Transform, name + "Value", "", SwitchSize - new Vector2(30f, 20f), default, UiAnchor.Center,
            UiStyle.BodySize, bold: true);
        UiBuilder.OnColour(value);
        return back.GameObject;
    }

    /// <summary>A row with its name above a slider and the value's text at the slider's right.</summary>
    public Slider Slider(string name, string key, float min, float max, out Text value)
    {
        GameObject row = Row(name, RowHeight * 1.4f);
        ui.Label(row.Transform, key, new Vector2(width - 80f, 80f), new Vector2(36f, -14f), UiAnchor.TopLeft,
            UiStyle.HeadingSize * 0.75f, align: TextAnchor.MiddleLeft, bold: true);
        Slider slider = ui.Slider(row.Transform, name, new Vector2(width - 260f, 40f), new Vector2(60f, 44f), min, max, UiAnchor.BottomLeft);
        slider.wholeNumbers = true;
        value = ui.Caption(row.Transform, name + "Value", "", new Vector2(150f, 80f), new Vector2(-24f, 24f), UiAnchor.BottomRight,
            UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
        return slider;
    }

    /// <summary>A row that is one wide button.</summary>
    public GameObject Action(string name, string key, string? icon, ButtonLook look)
    {
        GameObject row = ui.Group(content, name + "Row", new Vector2(width, RowHeight), new Vector2(0f, -used), UiAnchor.Top);
        used += RowHeight + RowGap;
        content.sizeDelta = new Vector2(width, used - RowGap);
        return ui.Button(row.Transform, name, LevelLayoutParts.Unbound, icon, key, look,
            size: new Vector2(width, RowHeight - 16f), pos: new Vector2(0f, 8f), anchor: UiAnchor.Top).GameObject;
    }
}
