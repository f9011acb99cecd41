/*
 * Builds the scrolling level path and wires it to a LevelPath component, which does the placing
 * later. Build makes the clipped view and its content, then adds dots, stops, the next level's
 * face and the chest in that order, since later siblings draw over earlier ones. Node, Next and
 * Chest leave their pieces at default positions until LevelPath.Show moves them. Show finds the
 * looks of stops and chest by child index, so the order in which children are added is a contract.
 * Next and Chest also store a label and a button object on the home screen.
 */
using System.Numerics;
using Engine;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Builds the home page's path of levels: a view in the middle of the page with one stop
/// per shown level, the dots between them, the next level's own face and the coming chest.</summary>
internal static class LevelPathLayout
{
    /// <summary>
    /// Stops stand at least 160 apart, centre to centre: the next disc reaches 88 and a normal one
    /// 55, which leaves 17 between them.
    /// </summary>
    public const float NodeSize = 110f, NextSize = 176f, ChestSize = 124f;

    public static LevelPath Build(UiBuilder ui, Transform page, Vector2 size, Vector2 pos, UI_Main screen)
    {
        GameObject area = ui.Group(page, "LevelPath", size, pos, UiAnchor.Top);
        area.AddComponent<RectMask2D>();
        // Catches drags anywhere in the view, not only on the stops.
        area.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Must match the height LevelPath.ScrollToNext works out from the stop count. With 10
        // stops it is 2 * 100 + 9 * 160 = 1640.
        float height = (2f * LevelPath.Margin) + ((LevelPathPlan.Nodes - 1) * LevelPath.Step);
        // Anchored at the bottom so that offset 0 shows the lowest stop and a negative offset
        // pulls higher stops into view.
        GameObject content = ui.Group(area.Transform, "PathContent", new Vector2(size.X, height), default, UiAnchor.Bottom);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.viewport = (RectTransform)area.Transform;
        scroll.content = (RectTransform)content.Transform;
        scroll.horizontal = false;
        var path = area.AddComponent<LevelPath>();
        path.m_Scroll = scroll;

        var dots = new List<Image>();
        // Two per gap, 18 for 10 stops. LevelPath.PlaceDots takes entries 2i and 2i + 1 for the
        // gap above stop i.
        for (int i = 0; i < 2 * (LevelPathPlan.Nodes - 1); i++)
            dots.Add(ui.Box(content.Transform, "Dot", new Vector2(22f), UiStyle.Muted, default, UiAnchor.Bottom, pill: true));
        path.m_Dots = [.. dots];

        var nodes = new List<RectTransform>();
        // Index 0 is the lowest stop; Show gives stop i the level first + i.
        for (int i = 0; i < LevelPathPlan.Nodes; i++)
            nodes.Add(Node(ui, content.Transform, i));
        path.m_Nodes = [.. nodes];

        path.m_Next = Next(ui, content.Transform, screen);
        path.m_Chest = Chest(ui, content.Transform, screen);
        return path;
    }

    /// <summary>A stop: child 0 the passed look, child 1 the look ahead, child 2 the number, child 3 the unlock mark.</summary>
    private static RectTransform Node(UiBuilder ui, Transform content, int index)
    {
        // Named by index, not level, because the same stop shows other levels as the player
        // advances. The centred pivot makes the point from PlaceOf the middle of the disc.
        GameObject node = ui.Group(content, "Level" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(NodeSize), default, UiAnchor.Bottom);
        ((RectTransform)node.Transform).pivot = new Vector2(0.5f, 0.5f);
        GameObject passed = ui.Group(node.Transform, "Passed", Vector2.Zero, default, UiAnchor.Stretch);
        // Sits 6 units lower than the disc, so only its bottom edge shows.
        ui.Box(passed.Transform, "Rim", new Vector2(NodeSize), UiStyle.Darker(UiStyle.Accept), new Vector2(0f, -6f), pill: true);
        ui.Box(passed.Transform, "Disc", new Vector2(NodeSize), UiStyle.Accept, default, pill: true);
        ui.Picture(passed.Transform, "Check", "Sprites/Icons/check", new Vector2(44f), new Vector2(-6f, 6f), UiAnchor.BottomRight);
        GameObject ahead = ui.Group(node.Transform, "Ahead", Vector2.Zero, default, UiAnchor.Stretch);
        ui.Box(ahead.Transform, "Rim", new Vector2(NodeSize), UiStyle.Muted, new Vector2(0f, -6f), pill: true);
        ui.Box(ahead.Transform, "Disc", new Vector2(NodeSize), UiStyle.PanelFill, default, pill: true);
        // On a stretched label a negative size is an inset: 110 - 16 leaves 94 units for the
        // number.
        Text number = ui.Caption(node.Transform, "Number", "", new Vector2(-16f, -16f), default, UiAnchor.Stretch, UiStyle.HeadingSize * 0.8f, bold: true);
        number.resizeTextMinSize = UiStyle.CaptionSize * 0.6f;
        // The lock is only the initial picture; Show swaps in the unlock's icon or hides the mark.
        ui.Picture(node.Transform, "Unlock", "Sprites/Icons/lock", new Vector2(70f), new Vector2(20f, 20f), UiAnchor.TopRight);
        return (RectTransform)node.Transform;
    }

    /// <summary>The next level: a bigger, brighter stop with a white ring, saying "Level" over its number.</summary>
    private static RectTransform Next(UiBuilder ui, Transform content, UI_Main screen)
    {
        GameObject next = ui.Group(content, "NextLevel", new Vector2(NextSize), default, UiAnchor.Bottom);
        ((RectTransform)next.Transform).pivot = new Vector2(0.5f, 0.5f);
        ui.Box(next.Transform, "Glow", new Vector2(NextSize + 60f), UiStyle.Rgb(0xFFFFFF, 0.55f), default, pill: true);
        ui.Box(next.Transform, "Ring", new Vector2(NextSize + 16f), UiStyle.TextOnColour, default, pill: true);
        ui.Box(next.Transform, "Rim", new Vector2(NextSize), UiStyle.Darker(UiStyle.Primary), new Vector2(0f, -8f), pill: true);
        ui.Box(next.Transform, "Disc", new Vector2(NextSize), UiStyle.Primary, default, pill: true);
        UiBuilder.OnColour(ui.Label(next.Transform, "txt_common_level", new Vector2(164f, 46f), new Vector2(0f, -24f), UiAnchor.Top, UiStyle.CaptionSize, bold: true));
        // LevelPath never writes this label, so the "1" stays until the screen sets it.
        screen.m_CurLevel_Text = ui.Caption(next.Transform, "CurLevel", "1", new Vector2(150f, 90f), new Vector2(0f, 26f), UiAnchor.Bottom,
            UiStyle.TitleSize, bold: true);
        UiBuilder.OnColour(screen.m_CurLevel_Text);
        return (RectTransform)next.Transform;
    }

    /// <summary>The coming level chest: child 0 while it fills, child 1 once it is ready. Tapping it opens
    /// a ready chest or says how chests are earned.</summary>
    private static RectTransform Chest(UiBuilder ui, Transform content, UI_Main screen)
    {
        // The button sits on this disc, outside the two toggled children, so it takes taps in both
        // states.
        Image face = ui.Box(content, "ChestMark", new Vector2(ChestSize), UiStyle.PanelFill, default, UiAnchor.Bottom, pill: true);
        ((RectTransform)face.Transform).pivot = new Vector2(0.5f, 0.5f);
        face.raycastTarget = true;
        face.GameObject.AddComponent<Button>().targetGraphic = face;
        ui.Picture(face.Transform, "Coming", "Sprites/Icons/chest", new Vector2(ChestSize - 30f));
        // Has to be added second, as LevelPath.PlaceChest switches child 0 off and child 1 on when
        // the chest is ready.
        GameObject ready = ui.Group(face.Transform, "Ready", Vector2.Zero, default, UiAnchor.Stretch);
        ui.Box(ready.Transform, "Glow", new Vector2(ChestSize + 30f), UiStyle.Gold, default, pill: true);
        ui.Picture(ready.Transform, "Open", "Sprites/Icons/chest_open", new Vector2(ChestSize));
        screen.m_Gift_Btn_Obj = face.GameObject;
        return (RectTransform)face.Transform;
    }
}
