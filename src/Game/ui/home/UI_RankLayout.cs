/*
 * Builds the rank board and wires it to UI_Rank, which runs the climb. The list starts with a
 * single row that UI_Rank copies as often as a climb needs, while the player's row sits outside
 * the list, so it can move between two markers as the others scroll past. Row height, marker
 * positions and row pivots are worked out from the same few sizes here, so they have to change
 * together.
 */
using System.Numerics;
using Engine;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The rank board: a tall dialog with the scrolling list of made-up rows and the player's
/// own golden row laid over it, which rises from the list's foot to its head during the climb.</summary>
internal sealed class UI_RankLayout : IScreenLayout
{
    private static readonly Vector2 DialogSize = new(920f, 1500f);
    private static readonly Vector2 RowSize = new(670f, 112f);
    private const float RowGap = 14f;
    /// <summary>The list's window inside the dialog: below the header, above the close button.</summary>
    private static readonly Vector2 ViewSize = new(720f, 1060f);
    private static readonly Vector2 ViewPos = new(0f, -210f);

    public UIID Id => UIID.UI_Rank;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Rank>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.RankTitle, DialogSize, out _);
        screen.m_UI_Obj = dialog;
        // The pitch is 112 + 14 = 126. FillRows puts row k at -126k and sizes the list to the row
        // count, so a climb of 10 ranks gives 13 rows and a list 1638 high behind a window of
        // 1060.
        screen.rowHeight = RowSize.Y + RowGap;

        // The well is 20 larger than the window each way and set 10 higher, which leaves an even
        // margin of 10 on all sides.
        Image well = ui.Box(dialog.Transform, "ListWell", ViewSize + new Vector2(20f, 20f), UiStyle.PanelInset, ViewPos + new Vector2(0f, 10f), UiAnchor.Top);
        GameObject view = ui.Group(dialog.Transform, "Ranking", ViewSize, ViewPos, UiAnchor.Top);
        // Clips the rows to the window, as the list is usually taller than it. The player's row is
        // parented to the dialog instead and so is not clipped.
        view.AddComponent<RectMask2D>();
        // The list only moves under the climb's hand; it is not a list to browse.
        Image catcher = view.AddComponent<Image>();
        catcher.color = new Color(0f, 0f, 0f, 0f);
        GameObject list = ui.Group(view.Transform, "List", new Vector2(RowSize.X, screen.rowHeight), default, UiAnchor.Top);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = (RectTransform)list.Transform;
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        // With a scrollbar assigned, UI_Rank.SetScroll drives the list through the bar's value
        // rather than through the scroll position.
        scroll.verticalScrollbar = ScrollBar(ui, well.Transform);
        screen.m_Ranking_ScrollRect = scroll;
        screen.m_Ranking_List_Tra = list.Transform;
        // This has to be the list's first child: FillRows takes child 0 as its template and also
        // uses it as the top row.
        Row(ui, list.Transform, "Row", UiStyle.PanelFill, player: false);

        // Heights run downwards from the dialog's top, so they are negative. The foot is -210 -
        // 1060 + 56 + 20 = -1194, which leaves the row's lower edge 20 above the window's bottom.
        float foot = ViewPos.Y - ViewSize.Y + RowSize.Y / 2f + 20f;
        // The head is -210 - 56 - 30 = -296. The 30 leaves room for the row's growth: at
        // PlayerRowScale 1.3 its half height is 72.8, so its upper edge ends about 13 below the
        // window's top.
        float head = ViewPos.Y - RowSize.Y / 2f - 30f;
        screen.m_PlayerPos_Tra_1 = ui.Group(dialog.Transform, "PlayerPos1", Vector2.Zero, new Vector2(0f, foot), UiAnchor.Top).Transform;
        screen.m_PlayerPos_Tra_2 = ui.Group(dialog.Transform, "PlayerPos2", Vector2.Zero, new Vector2(0f, head), UiAnchor.Top).Transform;

        UI_Rank_Item player = Row(ui, dialog.Transform, "PlayerRanking", UiStyle.Gold, player: true);
        ((RectTransform)player.Transform).anchoredPosition = new Vector2(0f, foot);
        screen.m_PlayerRanking_Obj = player.GameObject;
        screen.m_PlayerRank_Text_Obj = player.m_Ranking_Text!.GameObject;
        screen.m_PlayerScore_Text_Obj = player.m_Score_Text!.GameObject;
        // UI_Rank looks for UI_TextAnim on these two text objects to count the numbers; without it
        // they would stay at the old rank and score.
        player.m_Ranking_Text.GameObject.AddComponent<UI_TextAnim>();
        player.m_Score_Text.GameObject.AddComponent<UI_TextAnim>();

        screen.m_Close_Btn_Obj = ui.Button(dialog.Transform, "Close", LevelLayoutParts.Unbound, "Sprites/Icons/check",
            TextKeys.Continue, ButtonLook.Accept, pos: new Vector2(0f, 50f), anchor: UiAnchor.Bottom).GameObject;
        return root;
    }

    /// <summary>A row centred on its anchor at the top of its parent: rank, avatar, name and score.</summary>
    private static UI_Rank_Item Row(UiBuilder ui, Transform parent, string name, Color fill, bool player)
    {
        GameObject row = ui.Group(parent, name, RowSize, new Vector2(0f, 0f), UiAnchor.Top);
        ((RectTransform)row.Transform).pivot = new Vector2(0.5f, player ? 0.5f : 1f);
        // A zero size with a stretched anchor makes the back fill the whole row.
        ui.Box(row.Transform, "Back", Vector2.Zero, fill, default, UiAnchor.Stretch);
        var item = row.AddComponent<UI_Rank_Item>();
        item.m_Ranking_Text = ui.Caption(row.Transform, "Rank", "#0", new Vector2(180f, 90f), new Vector2(20f, 0f), UiAnchor.Left,
            UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        item.m_Hand_Img = ui.Picture(row.Transform, "Hand", "Sprites/Hand/hand_1", new Vector2(88f), new Vector2(205f, 0f), UiAnchor.Left);
        // The player's name is a label made from a text key, since UI_Rank_Item.Init leaves it
        // alone; other rows start empty and get a random name there.
        if (player)
            item.m_Name_Text = ui.Label(row.Transform, TextKeys.RankYou, new Vector2(200f, 90f), new Vector2(305f, 0f), UiAnchor.Left,
                UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        else
            item.m_Name_Text = ui.Caption(row.Transform, "Name", "", new Vector2(200f, 90f), new Vector2(305f, 0f), UiAnchor.Left,
                UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft);
        GameObject score = ui.Group(row.Transform, "Score", new Vector2(150f, 90f), new Vector2(-20f, 0f), UiAnchor.Right);
        ui.Picture(score.Transform, "Star", "Sprites/Icons/star", new Vector2(48f), default, UiAnchor.Left);
        item.m_Score_Text = ui.Caption(score.Transform, "Num", "0", new Vector2(96f, 90f), default, UiAnchor.Right,
            UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
        return item;
    }

    private static Scrollbar ScrollBar(UiBuilder ui, Transform well)
    {
        Image track = ui.Box(well, "Scrollbar", new Vector2(14f, -40f), UiStyle.BarTrack, new Vector2(-4f, 0f), UiAnchor.Right);
        var rt = (RectTransform)track.Transform;
        // The anchors now span the well's full height, so the size's -40 means 40 shorter than the
        // well: 1080 - 40 = 1040, or 20 free at each end.
        rt.anchorMin = new Vector2(1f, 0f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(1f, 0.5f);
        rt.sizeDelta = new Vector2(14f, -40f);
        return ui.VerticalScrollbar(track);
    }
}
