/*
 * Builds the home screen's object tree and fills the fields of its UI_Main with the parts that
 * screen drives. Build makes the root and backdrop, then the pages, the top bar and the tab bar in
 * that order, so the bars draw above the sliding strip. Buttons get only the Unbound action here;
 * UI_Main attaches the real clicks in its Awake by reading the button fields, so these must be
 * filled by then. Positions assume a page of 1080 by 1920, and UI_Main fits the strip, pages, tabs
 * and highlight to the real screen on every opening. Pages and tabs are reached by child index, so
 * creation order matters.
 */
using System.Numerics;
using Engine;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The home screen: a warm backdrop, the top bar with energy, coins and settings, three
/// pages side by side (shop, home, ranking) and the tab bar at the bottom.</summary>
internal sealed class UI_MainLayout : IScreenLayout
{
    /// <summary>
    /// The logo, chests, side buttons, shop list and rank list are all placed from this height, so
    /// a change moves them together. The shop and rank areas also shrink by it.
    /// </summary>
    public const float TopBarHeight = 200f;
    /// <summary>
    /// The start button, Quit and the player's rank row add their own margin to this height, which
    /// keeps them above the tab bar.
    /// </summary>
    public const float TabBarHeight = 220f;
    /// <summary>Distance from one rank row to the next on the rank page.</summary>
    public const float RankRowStep = 130f;

    /// <summary>
    /// Serves as the object's name and as the test in RankRow that picks the translated "You"
    /// label, so both uses must go through this constant.
    /// </summary>
    private const string PlayerRowName = "PlayerRow";

    /// <summary>
    /// Passed to the buttons made here because their handlers are attached later, in
    /// UI_Main.BindButtons. A new button needs a field on UI_Main and a Bind call there, or a tap
    /// runs only this action.
    /// </summary>
    private static readonly Action Unbound = LevelLayoutParts.Unbound;

    public UIID Id => UIID.UI_Main;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        // Added before any of the parts exist, because the builders below take the component and
        // write their objects straight into its fields.
        var screen = root.AddComponent<UI_Main>();
        // With the Stretch anchor the size is an addition to the parent's size, so zero means
        // filling it exactly.
        Image back = ui.Box(root.Transform, "Background", Vector2.Zero, UiStyle.Rgb(0xFFD9A0), default, UiAnchor.Stretch);
        // Taps that miss every control end on the backdrop instead of passing through to whatever
        // lies behind the screen.
        back.raycastTarget = true;
        ui.Box(root.Transform, "Glow", new Vector2(1400f, 1400f), UiStyle.Rgb(0xFFE9C4, 0.9f), new Vector2(0f, 80f), pill: true);

        Pages(ui, root.Transform, screen);
        TopBar(ui, root.Transform, screen);
        TabBar(ui, root.Transform, screen);
        // The flying icons use the same sprites as the pictures in the top bar, slightly smaller
        // (90 and 100 against 110), so a coin in flight matches the one it belongs to.
        screen.m_GoldFlight_Prefab = HomeFlights.Template("GoldFlight", GameAssets.LoadSprite("Sprites/Icons/coin"), 90f);
        screen.m_PowerFlight_Prefab = HomeFlights.Template("PowerFlight", GameAssets.LoadSprite("Sprites/Icons/power"), 100f);
        return root;
    }

    /// <summary>
    /// Builds the masked window, the wide strip that slides inside it, and the three pages on the
    /// strip. The pages must be made in the order shop, main, rank: UI_Main.OnLayoutPages puts
    /// child i at i screen widths, whatever position it was given here.
    /// </summary>
    private static void Pages(UiBuilder ui, Transform root, UI_Main screen)
    {
        GameObject view = ui.Group(root, "ScrollView", Vector2.Zero, default, UiAnchor.Stretch);
        // Clips the strip to the window, so the neighbouring pages stay hidden until they are
        // scrolled in.
        view.AddComponent<RectMask2D>();
        // 3240 is three pages of 1080. The strip hangs from the left edge, so showing page i means
        // moving it left by i page widths; on a 1080 wide screen the rank page needs -2160.
        GameObject content = ui.Group(view.Transform, "Content", new Vector2(3240f, 1920f), default, UiAnchor.Left);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = (RectTransform)content.Transform;
        scroll.viewport = (RectTransform)view.Transform;
        // Only sideways drags move the strip, and without inertia it does not glide on after the
        // finger lifts, which leaves its resting place to the pager.
        scroll.vertical = false;
        scroll.inertia = false;
        // The pager has to sit on the same object as m_ScrollView_Obj, since UI_Main.OnBack looks
        // it up there to learn which page is showing.
        var pager = view.AddComponent<ScrollPageTool>();
        pager.m_Parent_Obj = screen.GameObject;
        pager.uUIGrid = content.Transform;
        screen.m_ScrollView_Obj = view;
        screen.m_Content_Tra = content.Transform;

        ShopPage(ui, Page(ui, content.Transform, "ShopPage", 0), screen);
        MainPage(ui, Page(ui, content.Transform, "MainPage", 1), screen);
        RankPage(ui, Page(ui, content.Transform, "RankPage", 2), screen);
    }

    /// <summary>
    /// Places a page by its index, so index 2 starts at x 2160. Each page is a full 1920 high and
    /// runs beneath both bars, which is why the page builders keep their own distance from them.
    /// </summary>
    private static Transform Page(UiBuilder ui, Transform content, string name, int index) =>
        ui.Group(content, name, new Vector2(1080f, 1920f), new Vector2(index * 1080f, 0f), UiAnchor.Left).Transform;

    /// <summary>The shop's own list, between the top bar and the tab bar.</summary>
    private static void ShopPage(UiBuilder ui, Transform page, UI_Main screen)
    {
        // The stretched area is shortened by both bars, 420, and its centre is raised by half
        // their difference, 10. On a 1920 high page that leaves 1500, reaching from 220 above the
        // bottom to 200 below the top.
        GameObject area = ui.Group(page, "ShopArea", new Vector2(0f, -(TopBarHeight + TabBarHeight)),
            new Vector2(0f, (TabBarHeight - TopBarHeight) / 2f), UiAnchor.Stretch);
        // UI_Main fetches the UI_Shop component from this very object on a language change, and
        // moves and shortens it for a notch, so the list itself is stored and not the area around
        // it.
        screen.m_Shop_List_Obj = UI_ShopLayout.Build(ui, area.Transform).GameObject;
    }

    /// <summary>Where the home page's path of levels stands: between the chests and the side buttons,
    /// from under the logo down to the start button.</summary>
    public static readonly Vector2 PathSize = new(440f, 950f), PathPos = new(0f, -(TopBarHeight + 210f));

    /// <summary>
    /// Places the logo, level path and start button down the middle, the chests on the left and the
    /// offers on the right. Offsets from a top anchor are negative, as y grows upwards.
    /// </summary>
    private static void MainPage(UiBuilder ui, Transform page, UI_Main screen)
    {
        ui.Picture(page, "Logo", UI_LoadingLayout.LogoSprite, new Vector2(440f, 184f), new Vector2(0f, -(TopBarHeight + 16f)), UiAnchor.Top);
        // The path starts 410 below the top, just under the logo, which ends at 400. With its
        // height of 950 it ends 560 above the bottom of a 1920 high page, 20 above the start
        // button.
        screen.m_LevelPath = LevelPathLayout.Build(ui, page, PathSize, PathPos, screen);

        // Spans 370 to 540 above the bottom edge. Quit, in the left corner, ends at 354, so the
        // two stay apart although the start button is wide.
        screen.m_StartGame_Btn_Obj = ui.Button(page, "StartGame", Unbound, "Sprites/Icons/play", "txt_main_play", ButtonLook.Accept,
            new Vector2(600f, 170f), new Vector2(0f, TabBarHeight + 150f), UiAnchor.Bottom).GameObject;

        // The chests stay short enough that the middle of the screen, where notes pop up, leaves their names clear.
        float top = -TopBarHeight - 30f;
        // With top at -230 and a height of 236, this chest ends at -466. ChestStep is 252, so the
        // star chest begins at -482 and 16 is left between them. Raising ChestHeight means raising
        // ChestStep too.
        screen.m_LevelChest_Btn_Obj = ChestButton(ui, page, "LevelChest", "txt_main_level_chest", new Vector2(40f, top),
            out screen.m_LevelChest_Slider, out screen.m_LevelChest_Progress_Text);
        screen.m_StarChest_Btn_Obj = ChestButton(ui, page, "StarChest", "txt_main_star_chest", new Vector2(40f, top - ChestStep),
            out screen.m_StarChest_Slider, out screen.m_StarChest_Progress_Text);

        // The side buttons are 250 apart. Each is 180 high and its name plate hangs 30 below it,
        // so 40 stays free before the next one.
        screen.m_SavingPot_Btn_Obj = SideButton(ui, page, "SavingPot", "Sprites/Icons/piggy_bank", "txt_main_saving_pot", new Vector2(-40f, top)).GameObject;
        screen.m_NoADs_Btn_Obj = SideButton(ui, page, "NoADs", "Sprites/Icons/no_ads", "txt_main_no_ads", new Vector2(-40f, top - 250f)).GameObject;
        GameObject offer = SideButton(ui, page, "SpecialOffer", "Sprites/Icons/gift", "txt_main_special_offer", new Vector2(-40f, top - 500f)).GameObject;
        // A child of the offer button, so the countdown moves and hides together with it.
        GameObject clock = ui.Panel(offer.Transform, "CoolTime", new Vector2(240f, 60f), new Vector2(0f, -40f), UiAnchor.Bottom, UiStyle.Danger, shadow: false);
        screen.m_SpecialOfferCoolTime_Text = ui.Caption(clock.Transform, "Time", "00:00:00", new Vector2(-16f, -8f), default,
            UiAnchor.Stretch, UiStyle.CaptionSize, bold: true);
        UiBuilder.OnColour(screen.m_SpecialOfferCoolTime_Text);
        screen.m_SpecialOffer_Btn_Obj = offer;
        // A desktop game's way out: Esc only ever goes back, and full screen has no close button.
        screen.m_Quit_Btn_Obj = ui.Button(page, "Quit", Unbound, "Sprites/Icons/close", TextKeys.MainQuit, ButtonLook.Plain,
            new Vector2(250f, 110f), new Vector2(24f, TabBarHeight + 24f), UiAnchor.BottomLeft).GameObject;
    }

    /// <summary>The game's name as drawn by assets/tools/MakeLogo.cs.</summary>

    public const float ChestHeight = 236f, ChestStep = 252f;

    /// <summary>A chest: child 0 its picture, child 1 the bar and child 2 the count (shown while it
    /// fills), child 3 the ready mark, child 4 the name.</summary>
    private static GameObject ChestButton(UiBuilder ui, Transform page, string name, string titleKey, Vector2 pos, out Slider bar, out Text count)
    {
        // The face is the chest's background and its touch surface at once: the Button goes on the
        // same object, which is returned so that UI_Main can bind the click to it.
        Image face = ui.Box(page, name, new Vector2(300f, ChestHeight), UiStyle.PanelFill, pos, UiAnchor.TopLeft);
        face.raycastTarget = true;
        GameObject button = face.GameObject;
        button.AddComponent<Button>().targetGraphic = face;
        ui.Picture(button.Transform, "Chest", "Sprites/Icons/chest", new Vector2(130f), new Vector2(0f, -10f), UiAnchor.Top);
        bar = ui.ProgressBar(button.Transform, "Progress", new Vector2(260f, 44f), new Vector2(0f, 58f), 1f, UiAnchor.Bottom);
        // Dark on the light bar: white would fade into its pale track.
        count = ui.Caption(bar.Transform, "ProgressText", "0 / 0", new Vector2(-8f, 0f), default, UiAnchor.Stretch, UiStyle.CaptionSize,
            UiStyle.Ink, bold: true);
        // The count is made inside the bar to take its size, then moved out to become child 2 of
        // the chest. Passing true keeps its place on screen. This has to happen before the ready
        // mark is made, or the two would swap indices.
        count.Transform.SetParent(button.Transform, true);
        // Covers 50 to 110 above the chest's lower edge and is 10 wider than the bar, which lies
        // at 58 to 102. The mark therefore hides the bar and count when it shows.
        GameObject ready = ui.Panel(button.Transform, "Ready", new Vector2(270f, 60f), new Vector2(0f, 50f), UiAnchor.Bottom, UiStyle.Accept, shadow: false);
        UiBuilder.OnColour(ui.Label(ready.Transform, "txt_main_chest_ready", new Vector2(-16f, -6f), default, UiAnchor.Stretch, UiStyle.SmallSize, bold: true));
        ui.Label(button.Transform, titleKey, new Vector2(300f, 46f), new Vector2(0f, 6f), UiAnchor.Bottom, UiStyle.CaptionSize, bold: true);
        return button;
    }

    /// <summary>
    /// The name plate is 230 wide on a button of 180, so it sticks out 25 on each side. The
    /// button's margin of 40 from the page edge leaves 15 of that free.
    /// </summary>
    private static Button SideButton(UiBuilder ui, Transform page, string name, string icon, string key, Vector2 pos)
    {
        Button button = ui.Button(page, name, Unbound, icon, look: ButtonLook.Secondary, size: new Vector2(180f, 180f), pos: pos, anchor: UiAnchor.TopRight);
        GameObject caption = ui.Panel(button.Transform, "Name", new Vector2(230f, 56f), new Vector2(0f, -30f), UiAnchor.Bottom, UiStyle.PanelFill, shadow: false);
        ui.Label(caption.Transform, key, new Vector2(-12f, -6f), default, UiAnchor.Stretch, UiStyle.CaptionSize, bold: true);
        return button;
    }

    /// <summary>
    /// Builds the title, the scrolling list and, outside the list, the player's own row, which
    /// therefore stays in view while the others scroll.
    /// </summary>
    private static void RankPage(UiBuilder ui, Transform page, UI_Main screen)
    {
        GameObject title = ui.Panel(page, "RankTitle", new Vector2(760f, 140f), new Vector2(0f, -TopBarHeight - 60f), UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(title.Transform, "txt_rank_title", new Vector2(-40f, -20f), default, UiAnchor.Stretch, UiStyle.HeadingSize, bold: true));
        // The rows scroll between the title and the player's own row.
        const float above = TopBarHeight + 240f, below = TabBarHeight + 200f;
        // Above is 440 and below is 420, so on a 1920 high page the list gets 1060. It begins 40
        // under the title, which ends at 400, and stops 24 over the player's row, which ends at
        // 396. Taking 140 off a width of 1080 leaves 940, the width of a row.
        GameObject area = ui.Group(page, "RankScroll", new Vector2(-140f, -(above + below)), new Vector2(0f, (below - above) / 2f), UiAnchor.Stretch);
        GameObject viewport = ui.Group(area.Transform, "Viewport", Vector2.Zero, default, UiAnchor.Stretch);
        viewport.AddComponent<RectMask2D>();
        // An alpha of zero keeps the image unseen, while it still gives drags that land in the
        // gaps between rows a graphic to hit.
        viewport.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Starts one row high and hangs from the top, so added rows extend it downwards. With rows
        // of 116 and a step of 130, 14 is left between two rows.
        GameObject list = ui.Group(viewport.Transform, "RankList", new Vector2(940f, RankRowStep), default, UiAnchor.Top);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.viewport = (RectTransform)viewport.Transform;
        scroll.content = (RectTransform)list.Transform;
        scroll.horizontal = false;
        RankRow(ui, list.Transform, "Row", new Vector2(0f, 0f), UiStyle.PanelFill);
        screen.m_RankList_Tra = list.Transform;
        screen.m_PlayerRankItem_Obj = RankRow(ui, page, PlayerRowName, new Vector2(0f, TabBarHeight + 60f), UiStyle.Gold, UiAnchor.Bottom);
    }

    /// <summary>
    /// Makes one row and wires its texts and picture into UI_Rank_Item. Rank and score start empty,
    /// and so does the name, except on the player's row.
    /// </summary>
    private static GameObject RankRow(UiBuilder ui, Transform parent, string name, Vector2 pos, Color fill, UiAnchor anchor = UiAnchor.Top)
    {
        GameObject row = ui.Panel(parent, name, new Vector2(940f, 116f), pos, anchor, fill, shadow: false);
        var item = row.AddComponent<UI_Rank_Item>();
        // The columns share the 940 without touching: rank 20 to 180, picture 190 to 280, name 300
        // to 680, score 700 to 920.
        item.m_Ranking_Text = ui.Caption(row.Transform, "Rank", "", new Vector2(160f, 90f), new Vector2(20f, 0f), UiAnchor.Left, UiStyle.BodySize, bold: true);
        item.m_Hand_Img = ui.Picture(row.Transform, "Hand", "Sprites/Icons/crown", new Vector2(90f), new Vector2(190f, 0f), UiAnchor.Left);
        // The player's own row keeps its name: "You" in the player's language.
        item.m_Name_Text = name == PlayerRowName
            ? ui.Label(row.Transform, TextKeys.RankYou, new Vector2(380f, 90f), new Vector2(300f, 0f), UiAnchor.Left, UiStyle.BodySize, align: TextAnchor.MiddleLeft)
            : ui.Caption(row.Transform, "Name", "", new Vector2(380f, 90f), new Vector2(300f, 0f), UiAnchor.Left, UiStyle.BodySize, align: TextAnchor.MiddleLeft);
        item.m_Score_Text = ui.Caption(row.Transform, "Score", "", new Vector2(220f, 90f), new Vector2(-20f, 0f), UiAnchor.Right, UiStyle.BodySize, bold: true);
        return row;
    }

    private static void TopBar(UiBuilder ui, Transform root, UI_Main screen)
    {
        // The anchors are then pulled to both upper corners, after which a width of zero means the
        // full width of the screen. On a single anchor point the same zero would give a bar with
        // no width.
        GameObject bar = ui.Group(root, "Top", new Vector2(0f, TopBarHeight), default, UiAnchor.Top);
        ((RectTransform)bar.Transform).anchorMin = new Vector2(0f, 1f);
        ((RectTransform)bar.Transform).anchorMax = new Vector2(1f, 1f);
        ((RectTransform)bar.Transform).sizeDelta = new Vector2(0f, TopBarHeight);
        // UI_Main lowers this object as a whole to clear a notch, so whatever belongs to the top
        // bar must be its child to move along.
        screen.m_Top_Obj = bar;

        GameObject power = ui.Panel(bar.Transform, "Power", new Vector2(420f, 120f), new Vector2(30f, -30f), UiAnchor.TopLeft, UiStyle.PanelInset, shadow: false);
        screen.m_PowerImg_Obj = ui.Picture(power.Transform, "PowerImg", "Sprites/Icons/power", new Vector2(110f), new Vector2(-20f, 0f), UiAnchor.Left).GameObject;
        screen.m_PowerNum_Text = ui.Caption(power.Transform, "PowerNum", "5", new Vector2(90f, 90f), new Vector2(90f, 0f), UiAnchor.Left, UiStyle.HeadingSize, bold: true);
        // Lies exactly over the power number, so the two must not be shown together.
        screen.m_Infinite_Img_Obj = ui.Caption(power.Transform, "Infinite", "∞", new Vector2(90f, 90f), new Vector2(90f, 0f), UiAnchor.Left, UiStyle.TitleSize, UiStyle.Primary, bold: true).GameObject;
        screen.m_PowerRecoveryTime_Text = ui.Caption(power.Transform, "RecoveryTime", "30:00", new Vector2(160f, 70f), new Vector2(-96f, 0f), UiAnchor.Right, UiStyle.BodySize, UiStyle.InkSoft, bold: true);
        // Shares the space of the recovery time beside the plus button; one of the two has to be
        // hidden for the other to be readable.
        GameObject full = ui.Panel(power.Transform, "Full", new Vector2(140f, 64f), new Vector2(-104f, 0f), UiAnchor.Right, UiStyle.Accept, shadow: false);
        UiBuilder.OnColour(ui.Label(full.Transform, "txt_common_full", new Vector2(-10f, -6f), default, UiAnchor.Stretch, UiStyle.SmallSize, bold: true));
        screen.m_FullInfo_Obj = full;
        screen.m_AddPower_Btn_Obj = ui.Button(power.Transform, "AddPower", Unbound, "Sprites/Icons/plus", look: ButtonLook.Accept,
            size: new Vector2(80f, 80f), pos: new Vector2(-10f, 0f), anchor: UiAnchor.Right).GameObject;

        // Ends 200 from the right edge. The settings button takes 40 to 170 of that, which leaves
        // 30 between them.
        GameObject gold = ui.Panel(bar.Transform, "Gold", new Vector2(360f, 120f), new Vector2(-200f, -30f), UiAnchor.TopRight, UiStyle.PanelInset, shadow: false);
        screen.m_GoldImg_Obj = ui.Picture(gold.Transform, "GoldImg", "Sprites/Icons/coin", new Vector2(110f), new Vector2(-20f, 0f), UiAnchor.Left).GameObject;
        screen.m_GoldNum_Text = ui.Caption(gold.Transform, "GoldNum", "0", new Vector2(180f, 90f), new Vector2(-90f, 0f), UiAnchor.Right, UiStyle.HeadingSize * 0.85f, bold: true);
        screen.m_AddGold_Btn_Obj = ui.Button(gold.Transform, "AddGold", Unbound, "Sprites/Icons/plus", look: ButtonLook.Accept,
            size: new Vector2(80f, 80f), pos: new Vector2(-10f, 0f), anchor: UiAnchor.Right).GameObject;

        screen.m_Setting_Btn_Obj = ui.Button(bar.Transform, "Setting", Unbound, "Sprites/Icons/settings", look: ButtonLook.Primary,
            size: new Vector2(130f, 130f), pos: new Vector2(-40f, -26f), anchor: UiAnchor.TopRight).GameObject;
    }

    /// <summary>
    /// Builds the bar in drawing order: background, highlight, then the tabs on top. The tab
    /// indices 0, 1 and 2 follow the order of the pages.
    /// </summary>
    private static void TabBar(UiBuilder ui, Transform root, UI_Main screen)
    {
        GameObject bar = ui.Group(root, "Bottom", new Vector2(0f, TabBarHeight), default, UiAnchor.Bottom);
        var rt = (RectTransform)bar.Transform;
        rt.anchorMin = new Vector2(0f, 0f);
        rt.anchorMax = new Vector2(1f, 0f);
        rt.sizeDelta = new Vector2(0f, TabBarHeight);
        // Takes the taps that fall on the bar, so they do not reach the page running beneath it.
        ui.Box(bar.Transform, "Back", Vector2.Zero, UiStyle.Header, default, UiAnchor.Stretch).raycastTarget = true;
        screen.m_Bottom_Obj = bar;
        // Kept beside the tab list and not in it: UI_Main divides the screen width by the number
        // of children in that list, so a fourth child would shrink each tab to a quarter. Being
        // made first also puts it behind the icons.
        GameObject highlight = ui.Group(bar.Transform, "CurBtnBG", new Vector2(360f, TabBarHeight), default, UiAnchor.Left);
        // Darker than the bar, so the chosen tab's white name reads on it.
        ui.Box(highlight.Transform, "Face", new Vector2(-24f, -24f), UiStyle.Darker(UiStyle.Header, 0.35f), default, UiAnchor.Stretch);
        screen.m_CurBtnBG_Obj = highlight;
        GameObject list = ui.Group(bar.Transform, "BtnList", Vector2.Zero, default, UiAnchor.Stretch);
        screen.m_Btn_List_Tra = list.Transform;
        screen.m_Shop_Btn_Obj = Tab(ui, list.Transform, "Shop", 0, "Sprites/Icons/shop", "txt_main_tab_shop", lockable: true, badge: true);
        screen.m_Main_Btn_Obj = Tab(ui, list.Transform, "Main", 1, "Sprites/Icons/home", "txt_main_tab_home", lockable: false, badge: false);
        screen.m_Rank_Btn_Obj = Tab(ui, list.Transform, "Rank", 2, "Sprites/Icons/trophy", "txt_main_tab_rank", lockable: true, badge: false);
    }

    /// <summary>A tab: child 0 the plain look (on lockable tabs its child 0 the open look and child 1
    /// the locked look), child 1 the selected look, children 2 and 3 the divider and the touch area,
    /// child 4 on the shop tab the badge.</summary>
    private static GameObject Tab(UiBuilder ui, Transform list, string name, int index, string icon, string key, bool lockable, bool badge)
    {
        // Fully transparent, so the highlight behind it shows through while the whole tab still
        // takes taps.
        Image hit = ui.Box(list, name, new Vector2(360f, TabBarHeight), new Color(1f, 1f, 1f, 0f), new Vector2(index * 360f, 0f), UiAnchor.Left);
        hit.sprite = null;
        hit.raycastTarget = true;
        GameObject tab = hit.GameObject;
        tab.AddComponent<Button>().targetGraphic = hit;

        GameObject plain = ui.Group(tab.Transform, "Plain", Vector2.Zero, default, UiAnchor.Stretch);
        if (lockable)
        {
            // Both looks fill the same space and are both left active here. Open must be made
            // before Locked, as they are told apart by index.
            GameObject open = ui.Group(plain.Transform, "Open", Vector2.Zero, default, UiAnchor.Stretch);
            TabFace(ui, open.Transform, icon, key, 110f);
            GameObject locked = ui.Group(plain.Transform, "Locked", Vector2.Zero, default, UiAnchor.Stretch);
            TabFace(ui, locked.Transform, "Sprites/Icons/lock", "txt_common_locked", 96f);
        }
        else
        {
            TabFace(ui, plain.Transform, icon, key, 110f);
        }
        GameObject selected = ui.Group(tab.Transform, "Selected", Vector2.Zero, default, UiAnchor.Stretch);
        ui.Picture(selected.Transform, "Icon", icon, new Vector2(150f), new Vector2(0f, 26f));
        UiBuilder.OnColour(ui.Label(selected.Transform, key, new Vector2(320f, 54f), new Vector2(0f, 14f), UiAnchor.Bottom, UiStyle.SmallSize, bold: true));
        // Every tab starts unselected, so none looks chosen before UI_Main turns to a page.
        selected.SetActive(false);
        ui.Box(tab.Transform, "Divider", new Vector2(4f, TabBarHeight - 80f), UiStyle.Rgb(0xFFFFFF, 0.25f), default, UiAnchor.Right);
        // Holds index 3 on each tab, which makes the badge child 4 when there is one.
        ui.Group(tab.Transform, "Touch", Vector2.Zero, default, UiAnchor.Stretch);
        if (badge)
        {
            GameObject mark = ui.Group(tab.Transform, "Badge", new Vector2(56f, 56f), new Vector2(-70f, -24f), UiAnchor.TopRight);
            ui.Box(mark.Transform, "Disc", Vector2.Zero, UiStyle.Danger, default, UiAnchor.Stretch, pill: true);
            UiBuilder.OnColour(ui.Caption(mark.Transform, "Mark", "!", new Vector2(-8f, -8f), default, UiAnchor.Stretch, UiStyle.SmallSize, bold: true));
            mark.SetActive(false);
        }
        return tab;
    }

    /// <summary>
    /// Shared by the open, locked and unlockable looks, so icon and name keep their places when a
    /// tab changes from one to the other. Only the icon size differs, 96 for the lock and 110
    /// otherwise.
    /// </summary>
    private static void TabFace(UiBuilder ui, Transform parent, string icon, string key, float iconSize)
    {
        ui.Picture(parent, "Icon", icon, new Vector2(iconSize), new Vector2(0f, 20f));
        ui.Label(parent, key, new Vector2(320f, 50f), new Vector2(0f, 14f), UiAnchor.Bottom, UiStyle.CaptionSize, UiStyle.TextOnColour, bold: true);
    }
}
