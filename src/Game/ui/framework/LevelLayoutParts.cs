using System.Numerics;

namespace PilePick.UI.Framework;

/// <summary>Pieces the in-level screen layouts share: the dialog frame, the gold display, the
/// add-gold offer and the prop and boost buttons, all in the shared style.</summary>
internal static class LevelLayoutParts
{
    /// <summary>Buttons are built without a handler; each screen binds its own when it starts.</summary>
    public static readonly Action Unbound = static () => { };

    /// <summary>A dimmed backdrop and a popping dialog with its title; returns the dialog.</summary>
    public static GameObject Dialog(UiBuilder ui, GameObject root, string titleKey, Vector2 size, out GameObject backdrop)
    {
        backdrop = ui.FadingBackdrop(root.Transform);
        GameObject dialog = ui.Panel(root.Transform, "UI", size);
        ui.ShowTween(dialog, UiTweenKind.ScalePop);
        GameObject header = ui.Panel(dialog.Transform, "Header", new Vector2(size.X - 120f, 150f), new Vector2(0f, 40f),
            UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(header.Transform, titleKey, new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.HeadingSize, bold: true));
        return dialog;
    }

    /// <summary>A small close cross in a dialog's top-right corner.</summary>
    public static GameObject CloseButton(UiBuilder ui, Transform dialog) =>
        ui.Button(dialog, "Close", Unbound, "Sprites/Icons/close", look: ButtonLook.Danger, size: new Vector2(110f, 110f),
            pos: new Vector2(20f, 20f), anchor: UiAnchor.TopRight).GameObject;

    /// <summary>A button with an icon on its left and a number the screen sets on its right (prices, multipliers).</summary>
    public static Button ValueButton(UiBuilder ui, Transform parent, string name, string icon, ButtonLook look, Vector2 size,
        Vector2 pos, UiAnchor anchor, out Text value)
    {
        Button button = ui.Button(parent, name, Unbound, null, null, look, size, pos, anchor);
        float side = MathF.Min(UiStyle.IconInButton, size.Y - 36f);
        ui.Picture(button.Transform, "Icon", icon, new Vector2(side), new Vector2(size.Y * 0.3f, 0f), UiAnchor.Left);
        float left = side + size.Y * 0.3f;
        value = ui.Caption(button.Transform, "Value", "", new Vector2(-left - 40f, -24f), new Vector2(left / 2f, 0f), UiAnchor.Stretch,
            UiStyle.ButtonTextSize, bold: true);
        UiBuilder.OnColour(value);
        return button;
    }

    /// <summary>The player's coins at the top of the screen: an icon (where coins land) and the count.</summary>
    public static GameObject GoldDisplay(UiBuilder ui, Transform root, out Text count, out GameObject icon)
    {
        GameObject display = ui.Panel(root, "Gold", new Vector2(340f, 110f), new Vector2(-40f, -60f), UiAnchor.TopRight,
            UiStyle.PanelInset, shadow: false);
        icon = ui.Picture(display.Transform, "GoldImg", "Sprites/Icons/coin", new Vector2(96f), new Vector2(20f, 0f), UiAnchor.Left).GameObject;
        count = ui.Caption(display.Transform, "GoldNum", "0", new Vector2(200f, 90f), new Vector2(-20f, 0f), UiAnchor.Right,
            UiStyle.BodySize, bold: true);
        return display;
    }

    /// <summary>The offer of coins for a video: the amount and the videos left today.</summary>
    public static GameObject AddGoldButton(UiBuilder ui, Transform parent, Vector2 pos, out Text amount, out Text left)
    {
        Button button = ValueButton(ui, parent, "AddGold", "Sprites/Icons/ad_video", ButtonLook.Secondary,
            new Vector2(440f, 130f), pos, UiAnchor.Bottom, out amount);
        GameObject note = ui.Group(button.Transform, "Left", new Vector2(440f, 56f), new Vector2(0f, -66f), UiAnchor.Bottom);
        // The words and the count meet in the middle so they read as one line.
        UiBuilder.OnColour(ui.Label(note.Transform, "txt_common_left_today", new Vector2(310f, 56f), default, UiAnchor.Left,
            UiStyle.SmallSize, align: TextAnchor.MiddleRight));
        left = ui.Caption(note.Transform, "LookNum", "0", new Vector2(110f, 56f), default, UiAnchor.Right, UiStyle.SmallSize,
            align: TextAnchor.MiddleLeft, bold: true);
        UiBuilder.OnColour(left);
        return button.GameObject;
    }

    /// <summary>A prop or boost button: child 0 the lock cover (its child 0 the unlock text), child 1
    /// the face (child 0 the count badge, child 1 the buy-more badge), and for boosts child 2 the selection mark.</summary>
    public static GameObject PropButton(UiBuilder ui, Transform parent, string name, string icon, Vector2 pos, bool selectable, out Text count)
    {
        // The button's own picture is its background, so its children are exactly the parts the screens read.
        Image back = ui.Box(parent, name, new Vector2(200f, 200f), UiStyle.Secondary, pos);
        back.raycastTarget = true;
        GameObject root = back.GameObject;
        root.AddComponent<Button>().targetGraphic = back;

        GameObject cover = ui.Box(root.Transform, "Lock", Vector2.Zero, UiStyle.Muted, default, UiAnchor.Stretch).GameObject;
        ui.Caption(cover.Transform, "LockText", "", new Vector2(180f, 60f), new Vector2(0f, 20f), UiAnchor.Bottom, UiStyle.SmallSize, bold: true);
        ui.Picture(cover.Transform, "LockIcon", "Sprites/Icons/lock", new Vector2(90f), new Vector2(0f, 20f));

        GameObject face = ui.Group(root.Transform, "Face", Vector2.Zero, default, UiAnchor.Stretch);
        GameObject badge = ui.Group(face.Transform, "Count", new Vector2(80f, 80f), new Vector2(10f, 10f), UiAnchor.TopRight);
        ui.Box(badge.Transform, "Disc", Vector2.Zero, UiStyle.Danger, default, UiAnchor.Stretch, pill: true);
        count = ui.Caption(badge.Transform, "Num", "0", new Vector2(-10f, -10f), default, UiAnchor.Stretch, UiStyle.SmallSize, bold: true);
        UiBuilder.OnColour(count);
        GameObject buyMore = ui.Group(face.Transform, "BuyMore", new Vector2(80f, 80f), new Vector2(10f, 10f), UiAnchor.TopRight);
        ui.Box(buyMore.Transform, "Disc", Vector2.Zero, UiStyle.Accept, default, UiAnchor.Stretch, pill: true);
        ui.Picture(buyMore.Transform, "Plus", "Sprites/Icons/plus", new Vector2(56f));
        ui.Picture(face.Transform, "Icon", icon, new Vector2(130f));
        if (selectable)
        {
            GameObject mark = ui.Group(root.Transform, "Selected", new Vector2(80f, 80f), new Vector2(-10f, 10f), UiAnchor.BottomRight);
            ui.Picture(mark.Transform, "Check", "Sprites/Icons/check", new Vector2(80f));
            mark.SetActive(false);
        }
        return root;
    }
}
