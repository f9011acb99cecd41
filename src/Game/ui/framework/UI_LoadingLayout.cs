using System.Numerics;
using Engine;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The loading screen: a warm full-screen cover with the game's logo and name, a bar near the
/// bottom and the tip of the day above it.</summary>
public sealed class UI_LoadingLayout : IScreenLayout
{
    /// <summary>Tips in the language files: "txt_loading_info_0" to "txt_loading_info_7".</summary>
    public const int TipCount = 8;

    /// <summary>The game's logo, shown here and on the home page.</summary>
    public const string LogoSprite = "Sprites/Logo/logo";

    /// <summary>The cover's colour (the window shows it while the game loads).</summary>
    public static readonly Color CoverColour = UiStyle.Rgb(0xFFB867);

    public UIID Id => UIID.UI_Loading;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Loading>();
        screen.infoSum = TipCount;

        Image cover = ui.Backdrop(root.Transform, "Panel");
        cover.color = CoverColour;
        screen.m_Panel_Obj = cover.GameObject;

        Image glow = ui.Box(cover.Transform, "Glow", new Vector2(1000f, 1000f), UiStyle.Rgb(0xFFD59A, 0.8f), new Vector2(0f, 220f), pill: true);
        ui.Picture(glow.Transform, "Logo", LogoSprite, new Vector2(960f, 400f));
        Text title = ui.Label(cover.Transform, "txt_loading_title", new Vector2(960f, 160f), new Vector2(0f, -330f),
            UiAnchor.Center, UiStyle.TitleSize * 1.4f, UiStyle.Ink, bold: true);
        // The dots after the word type themselves out while the bar fills.
        title.GameObject.AddComponent<LoadText_Anim>().speed = 2f;

        GameObject tipCard = ui.Panel(cover.Transform, "TipCard", new Vector2(920f, 200f), new Vector2(0f, 300f),
            UiAnchor.Bottom, UiStyle.PanelFill);
        screen.m_LoadingInfo_Text = ui.Caption(tipCard.Transform, "LoadingInfo", "", new Vector2(-60f, -40f), default,
            UiAnchor.Stretch, UiStyle.HeadingSize * 0.85f, UiStyle.Ink);

        screen.m_Loading_Slider = ui.ProgressBar(cover.Transform, "Loading", new Vector2(820f, UiStyle.BarHeight),
            new Vector2(0f, 180f), screen.maxValue, UiAnchor.Bottom);
        return root;
    }
}
