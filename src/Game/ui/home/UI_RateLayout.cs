using System.Numerics;
using Engine;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The rating prompt: panel 1 with the heart, the five stars on their own strip and, in the
/// bottom row, "maybe later" until a star is chosen and the rate button after; panel 2 with the
/// thanks after a low rating. Each panel ends a margin under its last row.</summary>
internal sealed class UI_RateLayout : IScreenLayout
{
    /// <summary>Panel sizes: the question and the thanks.</summary>
    public static readonly Vector2 AskSize = new(880f, 880f), ThanksSize = new(880f, 760f);
    /// <summary>The bottom row's distance from the panel's lower edge.</summary>
    public const float BottomMargin = 60f;
    private const float StarSize = 140f;
    private const float StarPitch = 156f;

    public UIID Id => UIID.UI_Rate;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Rate>();
        screen.m_Panel_Obj = ui.FadingBackdrop(root.Transform);

        GameObject ask = Panel(ui, root, "UI_1", TextKeys.RateTitle, AskSize);
        screen.m_UI_Obj_1 = ask;
        ui.Box(ask.Transform, "Glow", new Vector2(230f), UiStyle.PanelInset, new Vector2(0f, -115f), UiAnchor.Top, pill: true);
        ui.Picture(ask.Transform, "Heart", "Sprites/Icons/heart", new Vector2(160f), new Vector2(0f, -150f), UiAnchor.Top);
        ui.Label(ask.Transform, TextKeys.RateInfo, new Vector2(760f, 90f), new Vector2(0f, -355f), UiAnchor.Top, UiStyle.HeadingSize * 0.8f);
        GameObject strip = ui.Panel(ask.Transform, "StarStrip", new Vector2(StarPitch * 5f + 40f, StarSize + 50f), new Vector2(0f, -460f),
            UiAnchor.Top, UiStyle.PanelInset, shadow: false);
        GameObject stars = ui.Group(strip.Transform, "Stars", new Vector2(StarPitch * 5f, StarSize), default);
        screen.m_Start_List_Tra = stars.Transform;
        for (int i = 0; i < 5; i++)
            Star(ui, stars.Transform, i);
        screen.m_Confirm_Btn_Obj = ui.Button(ask.Transform, "Confirm", LevelLayoutParts.Unbound, "Sprites/Icons/thumbs_up",
            TextKeys.RateSubmit, ButtonLook.Accept, pos: new Vector2(0f, BottomMargin), anchor: UiAnchor.Bottom).GameObject;
        // Holds the bottom row until a star is chosen; it leaves the question open, as the cross does.
        screen.m_Later_Btn_Obj = ui.Button(ask.Transform, "Later", LevelLayoutParts.Unbound, null,
            TextKeys.RateLater, ButtonLook.Secondary, pos: new Vector2(0f, BottomMargin), anchor: UiAnchor.Bottom).GameObject;
        screen.m_Close_Btn_Obj_1 = LevelLayoutParts.CloseButton(ui, ask.Transform);

        GameObject thanks = Panel(ui, root, "UI_2", TextKeys.RateThanksTitle, ThanksSize);
        screen.m_UI_Obj_2 = thanks;
        ui.Box(thanks.Transform, "Glow", new Vector2(230f), UiStyle.PanelInset, new Vector2(0f, -115f), UiAnchor.Top, pill: true);
        ui.Picture(thanks.Transform, "Heart", "Sprites/Icons/heart", new Vector2(160f), new Vector2(0f, -150f), UiAnchor.Top);
        ui.Label(thanks.Transform, TextKeys.RateThanksInfo, new Vector2(760f, 170f), new Vector2(0f, -360f), UiAnchor.Top);
        screen.m_Close_Btn_Obj_2 = ui.Button(thanks.Transform, "Ok", LevelLayoutParts.Unbound, null, TextKeys.Ok,
            ButtonLook.Primary, pos: new Vector2(0f, BottomMargin), anchor: UiAnchor.Bottom).GameObject;
        return root;
    }

    private static GameObject Panel(UiBuilder ui, GameObject root, string name, string titleKey, Vector2 size)
    {
        GameObject panel = ui.Panel(root.Transform, name, size);
        ui.ShowTween(panel, UiTweenKind.ScalePop);
        GameObject header = ui.Panel(panel.Transform, "Header", new Vector2(size.X - 120f, 150f), new Vector2(0f, 40f),
            UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(header.Transform, titleKey, new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.HeadingSize, bold: true));
        return panel;
    }

    /// <summary>A star button: child 0 the unlit outline, child 1 the lit star.</summary>
    private static void Star(UiBuilder ui, Transform stars, int index)
    {
        // Centres the row on the third star: indexes 0 to 4 give -312, -156, 0, 156 and 312.
        float x = (index - 2) * StarPitch;
        GameObject star = ui.Group(stars, "Star" + (index + 1), new Vector2(StarSize), new Vector2(x, 0f));
        // Fully transparent, it gives the button the whole 140 square as its tap area, not just
        // the star's shape.
        Image hit = star.AddComponent<Image>();
        hit.color = new Color(0f, 0f, 0f, 0f);
        star.AddComponent<Button>().targetGraphic = hit;
        ui.Picture(star.Transform, "Off", "Sprites/Icons/star_outline", new Vector2(StarSize));
        // Has to be added second: UI_Rate_Star_Item switches child 1 on and off.
        ui.Picture(star.Transform, "On", "Sprites/Icons/star", new Vector2(StarSize)).GameObject.SetActive(false);
        star.AddComponent<UI_Rate_Star_Item>().id = index;
    }
}
