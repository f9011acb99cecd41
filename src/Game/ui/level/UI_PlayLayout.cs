using System.Numerics;
using Engine;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The play screen: a top bar with pause, level, clock, stars and multiplier; a bottom bar
/// with the three props; the freeze overlay, the start cover and the skip button.</summary>
internal sealed class UI_PlayLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Play;

    private const float BannerClearance = AdSize.AdaptiveBannerHeight * DesktopAdView.UnitsPerPoint + 15f;

    /// <summary>The clock: the stopwatch, a gap and the digits.</summary>
    public const float ClockWidth = 344f;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Play>();

        GameObject frost = ui.Box(root.Transform, "CoolTime", Vector2.Zero, UiStyle.Rgb(0x9FE3FF, 0.28f), default, UiAnchor.Stretch).GameObject;
        // On a solid band: the field behind the frost can be any colour.
        Image band = ui.Box(frost.Transform, "Band", new Vector2(740f, 120f), UiStyle.Rgb(0x1F5F7A), new Vector2(0f, -320f), UiAnchor.Top, pill: true);
        UiBuilder.OnColour(ui.Label(band.Transform, "txt_play_frozen", new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.HeadingSize, bold: true));
        frost.SetActive(false);
        screen.m_CoolTime_Obj = frost;

        GameObject top = ui.Panel(root.Transform, "Top", new Vector2(1040f, 230f), new Vector2(0f, -20f), UiAnchor.Top, UiStyle.PanelFill);
        screen.m_Top_Obj = top;
        screen.m_Pause_Btn_Obj = ui.Button(top.Transform, "Pause", LevelLayoutParts.Unbound, "Sprites/Icons/pause",
            look: ButtonLook.Secondary, size: new Vector2(130f, 130f), pos: new Vector2(30f, 0f), anchor: UiAnchor.Left).GameObject;
        screen.m_CurLevel_Text = ui.Caption(top.Transform, "CurLevel", "", new Vector2(360f, 70f), new Vector2(0f, -20f), UiAnchor.Top,
            UiStyle.BodySize, UiStyle.InkSoft, bold: true);
        // The digits swell by a third in their last seconds (about their middle): the gap to the
        // stopwatch keeps them clear of it even then.
        GameObject clock = ui.Group(top.Transform, "Clock", new Vector2(ClockWidth, 110f), new Vector2(0f, 25f), UiAnchor.Bottom);
        ui.Picture(clock.Transform, "ClockIcon", "Sprites/Icons/clock", new Vector2(84f), default, UiAnchor.Left);
        screen.m_LevelTime_Text = ui.Caption(clock.Transform, "LevelTime", "00:00", new Vector2(210f, 100f), default, UiAnchor.Right,
            UiStyle.TitleSize, bold: true);
        ((RectTransform)screen.m_LevelTime_Text.Transform).pivot = new Vector2(0.5f, 0.5f);
        ((RectTransform)screen.m_LevelTime_Text.Transform).anchoredPosition = new Vector2(-105f, 0f);

        GameObject stars = ui.Group(top.Transform, "Star", new Vector2(300f, 100f), new Vector2(-30f, 40f), UiAnchor.Right);
        ui.Picture(stars.Transform, "StarIcon", "Sprites/Icons/star", new Vector2(90f), default, UiAnchor.Left);
        screen.m_Star_Obj = stars;
        screen.m_StarNum_Text = ui.Caption(stars.Transform, "StarNum", "0", new Vector2(200f, 90f), default, UiAnchor.Right,
            UiStyle.HeadingSize, bold: true);
        GameObject meter = ui.Group(top.Transform, "StarVar", new Vector2(300f, 60f), new Vector2(-30f, -50f), UiAnchor.Right);
        ui.Box(meter.Transform, "Track", new Vector2(190f, 26f), UiStyle.BarTrack, default, UiAnchor.Left, pill: true);
        Image fill = ui.Box(meter.Transform, "Fill", new Vector2(190f, 26f), UiStyle.BarFill, default, UiAnchor.Left, pill: true);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0f;
        screen.m_StarVarTime_Filled = fill;
        screen.m_StarVar_Text = ui.Caption(meter.Transform, "Multiplier", "x1", new Vector2(100f, 60f), default, UiAnchor.Right,
            UiStyle.BodySize, UiStyle.Header, bold: true);

        // The prop buttons sit above the banner strip that shows during play.
        GameObject bottom = ui.Group(root.Transform, "Bottom", new Vector2(1080f, 240f), new Vector2(0f, BannerClearance), UiAnchor.Bottom);
        screen.m_Bottom_Obj = bottom;
        screen.m_Hint_Btn_Obj = LevelLayoutParts.PropButton(ui, bottom.Transform, "Hint", "Sprites/Icons/hint", new Vector2(-260f, 0f), false, out screen.m_HintNum_Text);
        screen.m_Return_Btn_Obj = LevelLayoutParts.PropButton(ui, bottom.Transform, "Return", "Sprites/Icons/return", Vector2.Zero, false, out screen.m_ReturnNum_Text);
        screen.m_CoolTime_Btn_Obj = LevelLayoutParts.PropButton(ui, bottom.Transform, "CoolTime", "Sprites/Icons/freeze", new Vector2(260f, 0f), false, out screen.m_CoolTimeNum_Text);

        // Above the tray, pulsing while only one slot is left.
        Image warn = ui.Box(root.Transform, "TrayWarn", new Vector2(520f, 90f), UiStyle.Danger, new Vector2(0f, 560f + BannerClearance),
            UiAnchor.Bottom, pill: true);
        UiBuilder.OnColour(ui.Label(warn.Transform, TextKeys.PlayTrayWarn, new Vector2(-40f, -10f), default, UiAnchor.Stretch,
            UiStyle.BodySize, bold: true));
        Scale_Anim pulse = warn.GameObject.AddComponent<Scale_Anim>();
        pulse.startScale = 1f;
        pulse.endScale = 1.08f;
        pulse.scaleSpeed = 0.4f;
        warn.GameObject.SetActive(false);
        screen.m_TrayWarn_Obj = warn.GameObject;

        GameObject skip = ui.Button(root.Transform, "Skip", LevelLayoutParts.Unbound, "Sprites/Icons/arrow_right", "txt_common_skip",
            ButtonLook.Accept, new Vector2(400f, UiStyle.SmallButtonSize.Y), new Vector2(0f, 300f + BannerClearance), UiAnchor.Bottom).GameObject;
        skip.SetActive(false);
        screen.m_Skip_Btn_Obj = skip;

        // Catches taps while the level is being built.
        GameObject cover = ui.Box(root.Transform, "Cover", Vector2.Zero, new Color(0f, 0f, 0f, 0f), default, UiAnchor.Stretch).GameObject;
        cover.GetComponent<Image>()!.raycastTarget = true;
        cover.SetActive(false);
        screen.m_Panel_Obj = cover;

        GameObject flying = ui.Group(root.Transform, "StarAnim", Vector2.Zero, default, UiAnchor.Stretch);
        screen.m_StarAnim_Tra = flying;
        GameObject starFlight = UiFactory.CreateTemplate("StarFlight");
        ((RectTransform)starFlight.Transform).sizeDelta = new Vector2(80f);
        Image starImage = starFlight.AddComponent<Image>();
        starImage.sprite = GameAssets.LoadSprite("Sprites/Icons/star");
        starImage.preserveAspect = true;
        starImage.raycastTarget = false;
        // A short hop up out of the tray before it heads for the counter at the top.
        starFlight.AddComponent<AddStar_Anim>().offset = new Vector3(0f, 60f, 0f);
        starFlight.AddComponent<StarTrail>();
        screen.m_StarFlight_Prefab = starFlight;
        // The multiplier called out over the tray as triples follow each other.
        // A badge, so it reads over any heap.
        Image badge = ui.Box(root.Transform, "Combo", new Vector2(300f, 150f), UiStyle.Header, new Vector2(0f, 680f + BannerClearance),
            UiAnchor.Bottom, pill: true);
        screen.m_Combo_Text = ui.Caption(badge.Transform, "ComboText", "", new Vector2(-20f, -10f), default, UiAnchor.Stretch,
            UiStyle.TitleSize * 1.3f, bold: true);
        UiBuilder.OnColour(screen.m_Combo_Text);
        badge.GameObject.SetActive(false);
        screen.m_Combo_Obj = badge.GameObject;
        screen.m_Confetti = ui.Group(root.Transform, "Confetti", Vector2.Zero, default, UiAnchor.Stretch).AddComponent<ConfettiShower>();

        // The burst of a cleared triple is a 3D effect: it stands in the scene, not in the interface.
        screen.m_SpecialEffects = FieldEffects.Burst(ui.Scene, null);
        return root;
    }
}
