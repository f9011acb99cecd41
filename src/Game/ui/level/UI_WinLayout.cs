/*
 * Builds the win screen's object tree in code and hands its pieces to a UI_Win component, which
 * fills, shows and hides them at run time. Build makes the screen root and its backdrop, then the
 * star card, because the pot row and the summary are hung on that card and move and hide with it.
 * The unlock card and the confetti hang on the root instead, so they do not depend on the card
 * being visible. The four panels UI_Win switches on in turn leave here inactive, and the click
 * handlers are bound later in UI_Win.Start.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The win screen: one card with the stars and the star chest, the saving pot's coins
/// and the way on together (so Next is there from the start), and the unlocked objects on a card
/// of their own.</summary>
internal sealed class UI_WinLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Win;

    /// <summary>The merged card's height: everything a win pays shows on it at once.</summary>
    public const float CardHeight = 1580f;

    /// <summary>
    /// Every builder below writes its objects into the screen component, so the component has to
    /// exist before the first of them runs. The returned root carries UI_Win.
    /// </summary>
    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Win>();
        screen.m_Panel_Obj = ui.FadingBackdrop(root.Transform);

        // The card comes first: its transform is the parent that BuildPot and BuildSummary need.
        GameObject card = BuildStars(ui, root.Transform, screen);
        BuildPot(ui, root.Transform, card.Transform, screen);
        BuildSummary(ui, card.Transform, screen);
        BuildUnlock(ui, root.Transform, screen);
        // Stretched over the whole root rather than the card. UI_Win.Init starts it on each
        // opening through m_Confetti.
        screen.m_Confetti = ui.Group(root.Transform, "Confetti", Vector2.Zero, default, UiAnchor.Stretch).AddComponent<ConfettiShower>();
        return root;
    }

    /// <summary>
    /// Shared frame of the two cards: a panel that pops in when shown, with a titled header 120
    /// narrower than itself, so a 900 wide card gets a 780 wide header. The caller adds its content
    /// to the panel it gets back, which is still inactive.
    /// </summary>
    private static GameObject Stage(UiBuilder ui, Transform root, string name, string titleKey, Vector2 size)
    {
        GameObject panel = ui.Panel(root, name, size);
        ui.ShowTween(panel, UiTweenKind.ScalePop);
        GameObject header = ui.Panel(panel.Transform, "Header", new Vector2(size.X - 120f, 150f), new Vector2(0f, 40f), UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(header.Transform, titleKey, new Vector2(-40f, -20f), default, UiAnchor.Stretch, UiStyle.HeadingSize, bold: true));
        // Hidden until the screen decides otherwise; UI_Win.Init also switches all its panels off
        // again before each payout is laid out.
        panel.SetActive(false);
        return panel;
    }

    // The pot's row on the card, under the star chest: the pig and its gold, the coins flying in from below.
    private static void BuildPot(UiBuilder ui, Transform root, Transform card, UI_Win screen)
    {
        // A plain group without a header or pop of its own. It stays hidden when the pot is not
        // open at the player's level, since only IOnInit_UI_Obj_0 shows it.
        GameObject row = ui.Group(card, "UI_0", new Vector2(700f, 110f), new Vector2(0f, -410f), UiAnchor.Top);
        row.SetActive(false);
        screen.m_UI_Obj_0 = row;
        screen.m_Pig_Img_Obj = ui.Picture(row.Transform, "Pig", "Sprites/Icons/piggy_bank", new Vector2(110f), new Vector2(-120f, 0f)).GameObject;
        // The "0" is never the first thing seen: the pot's gold is written in before the row is
        // shown.
        screen.m_SavingPotGoldNum_Text = ui.Caption(row.Transform, "SavingPotGoldNum", "0", new Vector2(260f, 90f), new Vector2(90f, 0f),
            UiAnchor.Center, UiStyle.HeadingSize, UiStyle.Header, bold: true);
        // The start and the far end of the coin flight belong to the root, while the pot point
        // belongs to the row. UI_Win reads all three through Transform.Position, so the different
        // parents do not matter to the flight.
        screen.m_StartPos_Tra = ui.Group(root, "CoinStart", new Vector2(10f), new Vector2(0f, -560f));
        // Same offset as the pig picture, (-120, 0), so coins land on the pig. Move both together.
        screen.m_EndPos_Tra_1 = ui.Group(row.Transform, "CoinPot", new Vector2(10f), new Vector2(-120f, 0f));
        screen.m_EndPos_Tra_2 = ui.Group(root, "CoinAway", new Vector2(10f), new Vector2(0f, 120f), UiAnchor.Top);
    }

    /// <summary>
    /// Fills the main card from top to bottom: star chest bar, earned stars with their two buttons,
    /// and the chest opening group that takes the middle over. Returns the card so that the other
    /// builders can hang their rows on it.
    /// </summary>
    private static GameObject BuildStars(UiBuilder ui, Transform root, UI_Win screen)
    {
        GameObject panel = Stage(ui, root, "UI_1", "txt_win_title", new Vector2(900f, CardHeight));
        screen.m_UI_Obj_1 = panel;

        GameObject chest = ui.Group(panel.Transform, "StarChest", new Vector2(800f, 220f), new Vector2(0f, -230f), UiAnchor.Top);
        // UI_Win looks up UI_Win_AddStarAnim on this very object when it checks or skips the
        // counting, so the animation component has to be added to the same group.
        screen.m_StarChest_Obj = chest;
        ui.Picture(chest.Transform, "ChestIcon", "Sprites/Icons/chest", new Vector2(150f), default, UiAnchor.Left);
        // The bar's maximum is one chest's worth of stars, not the star total; the animation sets
        // the same maximum and shows only the part within the current chest.
        Slider bar = ui.ProgressBar(chest.Transform, "StarChestBar", new Vector2(560f, UiStyle.BarHeight), new Vector2(-20f, 0f),
            StaticData.starChestTarget, UiAnchor.Right);
        Text progress = ui.Caption(chest.Transform, "StarChestProgress", "", new Vector2(560f, 60f), new Vector2(-20f, -75f), UiAnchor.Right,
            UiStyle.BodySize, UiStyle.InkSoft, bold: true);
        Text count = ui.Caption(chest.Transform, "ChestNum", "", new Vector2(90f, 60f), new Vector2(100f, -40f), UiAnchor.Left,
            UiStyle.BodySize, UiStyle.Header, bold: true);
        // The screen and the animation share the same bar and texts. Replacing one of these
        // elements means changing both sets of assignments.
        screen.m_StarChest_Slider = bar;
        screen.m_StarChest_Progress_Text = progress;
        screen.m_ChestNum_Text_1 = count;
        var anim = chest.AddComponent<UI_Win_AddStarAnim>();
        anim.m_StarChest_Slider = bar;
        anim.m_StarChest_Progress_Text = progress;
        anim.m_ChestNum_Text = count;
        // Flying stars are created under the screen root; without a parent set here the animation
        // would fall back to the chest group.
        anim.starParent = root;

        // Stars and counts fill the middle of the card, each pair above the button that claims it;
        // they step aside while the star chest opens in their place.
        GameObject earned = ui.Group(panel.Transform, "StarsEarned", new Vector2(860f, 460f), new Vector2(0f, -500f), UiAnchor.Top);
        // Only the stars and their counts are inside this group. Claim and Double are children of
        // the card, so hiding the group leaves both buttons as they are.
        screen.m_StarsEarned_Obj = earned;
        ui.Label(earned.Transform, "txt_win_stars_earned", new Vector2(700f, 80f), new Vector2(0f, 0f), UiAnchor.Top,
            UiStyle.HeadingSize * 0.85f, UiStyle.InkSoft, bold: true);
        // The x offsets pair things up: the single star, its count and Claim sit at -200, the
        // doubled star, its count and Double at 200.
        screen.m_StarImg_Tra_1 = ui.Picture(earned.Transform, "StarClaim", "Sprites/Icons/star", new Vector2(170f), new Vector2(-200f, 40f)).GameObject;
        screen.m_StarNum_Text = ui.Caption(earned.Transform, "StarNum", "0", new Vector2(260f, 100f), new Vector2(-200f, 20f),
            UiAnchor.Bottom, UiStyle.TitleSize, bold: true);
        screen.m_StarImg_Tra_2 = ui.Picture(earned.Transform, "StarDouble", "Sprites/Icons/star", new Vector2(170f), new Vector2(200f, 40f)).GameObject;
        screen.m_DoubleStarNum_Text = ui.Caption(earned.Transform, "DoubleStarNum", "0", new Vector2(260f, 100f), new Vector2(200f, 20f),
            UiAnchor.Bottom, UiStyle.TitleSize, UiStyle.Header, bold: true);
        // Unbound stands in the handler's place because UI_Win.Start adds the real one through
        // UiButtons.Bind, which needs the object that holds the Button component.
        screen.m_Claim_Btn_Obj = ui.Button(panel.Transform, "Claim", LevelLayoutParts.Unbound, null, "txt_common_claim", ButtonLook.Primary,
            new Vector2(340f, 140f), new Vector2(-200f, 500f), UiAnchor.Bottom).GameObject;
        // The out argument stores the button's text straight into the screen's field, while the
        // button itself comes back as the return value.
        Button twice = LevelLayoutParts.ValueButton(ui, panel.Transform, "Double", "Sprites/Icons/ad_video", ButtonLook.Accept,
            new Vector2(340f, 140f), new Vector2(200f, 500f), UiAnchor.Bottom, out screen.m_DoubleNum_Text);
        var pulse = twice.GameObject.AddComponent<Scale_Anim>();
        // The pulse is attached switched off, so building the button does not start it.
        pulse.Enabled = false;
        screen.m_Double_Btn_Obj = twice.GameObject;

        // While this group is active UI_Win.OnBack does nothing, unless the unlock card is in
        // front, so the player has to answer the chest with a button.
        GameObject open = ui.Group(panel.Transform, "OpenChest", new Vector2(860f, 900f), new Vector2(0f, -190f), UiAnchor.Top);
        screen.m_OpenChest_Obj = open;
        ui.Label(open.Transform, "txt_chest_star_title", new Vector2(700f, 80f), new Vector2(0f, 0f), UiAnchor.Top, UiStyle.HeadingSize, bold: true);
        screen.m_OpenChest_Burst_Obj = ChestOpening.Rays(ui, open.Transform, new Vector2(0f, 80f));
        screen.m_OpenChest_Img_Obj = ui.Picture(open.Transform, "ChestClosed", "Sprites/Icons/chest", new Vector2(300f), new Vector2(0f, 80f)).GameObject;
        // Rays, closed chest and opened chest share the point (0, 80). The opened picture starts
        // hidden so that opening can swap one for the other in place.
        screen.m_OpenChest_Opened_Obj = ui.Picture(open.Transform, "ChestOpened", "Sprites/Icons/chest_open", new Vector2(340f), new Vector2(0f, 80f)).GameObject;
        screen.m_OpenChest_Opened_Obj.SetActive(false);
        GameObject rows = ui.Group(open.Transform, "Rewards", new Vector2(700f, 300f), new Vector2(0f, 80f));
        screen.m_OpenChest_List_Obj = rows;
        // The rows' centres are 140 apart and each is 120 high, which leaves a gap of 20. Gold is
        // child 0 of the list and the prop child 1.
        RewardRow(ui, rows.Transform, "GoldRow", "Sprites/Icons/coin", new Vector2(0f, 70f));
        RewardRow(ui, rows.Transform, "PropRow", "Sprites/Icons/hint", new Vector2(0f, -70f));
        screen.m_ChestNum_Text_2 = ui.Caption(open.Transform, "ChestsLeft", "", new Vector2(160f, 80f), new Vector2(160f, 160f),
            UiAnchor.Center, UiStyle.HeadingSize, UiStyle.Header, bold: true);
        // Open and Skip are 340 wide with centres 400 apart, so 60 stays free between them.
        screen.m_OpenChest_Btn_Obj = ui.Button(open.Transform, "Open", LevelLayoutParts.Unbound, null, "txt_chest_open", ButtonLook.Accept,
            new Vector2(340f, 140f), new Vector2(200f, 40f), UiAnchor.Bottom).GameObject;
        screen.m_SkipChest_Btn_Obj = ui.Button(open.Transform, "SkipChest", LevelLayoutParts.Unbound, null, "txt_common_skip", ButtonLook.Plain,
            new Vector2(340f, 140f), new Vector2(-200f, 40f), UiAnchor.Bottom).GameObject;
        // Centred between Open and Skip, this button overlaps both: its centre is 200 from each
        // while all are 340 wide. It must not be shown together with them.
        screen.m_ClaimChest_Btn_Obj = ui.Button(open.Transform, "ClaimChest", LevelLayoutParts.Unbound, null, "txt_common_claim", ButtonLook.Primary,
            new Vector2(340f, 140f), new Vector2(0f, 40f), UiAnchor.Bottom).GameObject;
        open.SetActive(false);
        return panel;
    }

    /// <summary>Child 0 the icon, child 1 the amount.</summary>
    private static void RewardRow(UiBuilder ui, Transform rows, string name, string icon, Vector2 pos)
    {
        GameObject row = ui.Group(rows, name, new Vector2(500f, 120f), pos);
        // The icon has to be created before the amount, because the child order follows these two
        // calls.
        ui.Picture(row.Transform, "Icon", icon, new Vector2(110f), default, UiAnchor.Left);
        ui.Caption(row.Transform, "Num", "+0", new Vector2(300f, 100f), default, UiAnchor.Right, UiStyle.HeadingSize, bold: true);
    }

    /// <summary>
    /// The unlocked objects get a card of their own on the root, so it can show whether or not the
    /// main card does. OnBack checks this card first and presses its Ok.
    /// </summary>
    private static void BuildUnlock(UiBuilder ui, Transform root, UI_Win screen)
    {
        GameObject panel = Stage(ui, root, "UI_2", "txt_win_new_items", new Vector2(900f, 1000f));
        screen.m_UI_Obj_2 = panel;
        // Position and anchor are passed by name to skip the size, so this button takes the
        // builder's default size.
        screen.m_Ok_Btn_Obj = ui.Button(panel.Transform, "Ok", LevelLayoutParts.Unbound, null, "txt_common_ok", ButtonLook.Accept,
            pos: new Vector2(0f, 70f), anchor: UiAnchor.Bottom).GameObject;
    }

    // The way on at the foot of the card: the summary line, home and next, the award progress under them.
    private static void BuildSummary(UiBuilder ui, Transform card, UI_Win screen)
    {
        // Part of the card, so it has no header or pop of its own. UI_Win shows it from the start
        // of a win and OnClose hides it again.
        GameObject panel = ui.Group(card, "UI_3", new Vector2(860f, 420f), new Vector2(0f, 30f), UiAnchor.Bottom);
        panel.SetActive(false);
        screen.m_UI_Obj_3 = panel;
        // The summary's text is the language text keyed by the element's own name.
        screen.m_WinInfo_Text = ui.Caption(panel.Transform, "txt_win_info", "", new Vector2(780f, 90f), new Vector2(0f, 0f),
            UiAnchor.Top, UiStyle.SmallSize);
        GameObject progress = ui.Group(panel.Transform, "ModelProgress", new Vector2(780f, 130f), new Vector2(0f, 10f), UiAnchor.Bottom);
        screen.m_ModelProgress_Obj = progress;
        ui.Label(progress.Transform, "txt_win_award_progress", new Vector2(500f, 60f), default, UiAnchor.TopLeft, UiStyle.SmallSize);
        // The bar runs up to FullAwardProgress. UI_Win compares its value with endProgress to tell
        // whether it is still filling, so both must stay on the same scale.
        screen.m_ModelProgress_Slider = ui.ProgressBar(progress.Transform, "ModelProgressBar", new Vector2(620f, UiStyle.BarHeight),
            default, PilePick.Rules.WinRules.FullAwardProgress, UiAnchor.BottomLeft);
        screen.m_ModelProgress_Text = ui.Caption(progress.Transform, "ModelProgressNum", "0%", new Vector2(150f, 70f), default,
            UiAnchor.BottomRight, UiStyle.BodySize, bold: true);
        // Home shows only an icon, so its text key is null. OnBack presses this button, or the
        // next-level button when isReturnMain is set.
        screen.m_ReturnMain_Btn_Obj = ui.Button(panel.Transform, "ReturnMain", LevelLayoutParts.Unbound, "Sprites/Icons/home", null,
            ButtonLook.Secondary, UiStyle.IconButtonSize, new Vector2(-300f, -110f), UiAnchor.Top).GameObject;
        screen.m_NextLevel_Btn_Obj = ui.Button(panel.Transform, "NextLevel", LevelLayoutParts.Unbound, "Sprites/Icons/play",
            "txt_win_next_level", ButtonLook.Accept, new Vector2(480f, 150f), new Vector2(80f, -110f), UiAnchor.Top).GameObject;
    }
}
