/*
 * Builds the object tree of the revival screen and hands its parts to the UI_Relive component on
 * the root. Build fills that component's fields with the objects it creates, and UI_Relive later
 * shows, fills and binds them. Texts and prices are therefore placeholders here, and the buttons
 * carry no action of their own until UI_Relive.Start binds them.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The revival offer: more time for coins or for a video, or give up.</summary>
internal sealed class UI_ReliveLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Relive;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Relive>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_relive_title", new Vector2(880f, 1060f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        // Lifted clear of the coins-for-a-video offer that sits under it.
        ((RectTransform)dialog.Transform).anchoredPosition = new Vector2(0f, 60f);

        ui.Label(dialog.Transform, "txt_relive_info", new Vector2(760f, 120f), new Vector2(0f, -230f), UiAnchor.Top, UiStyle.BodySize);
        GameObject time = ui.Group(dialog.Transform, "AddTime", new Vector2(360f, 160f), new Vector2(0f, 120f));
        ui.Picture(time.Transform, "Clock", "Sprites/Icons/clock", new Vector2(130f), default, UiAnchor.Left);
        // "+0" is overwritten by UI_Relive.IInit with StaticData.reliveAddGameTime each time the
        // screen is initialised.
        screen.m_AddGameTime_Text = ui.Caption(time.Transform, "AddGameTime", "+0", new Vector2(210f, 130f), default, UiAnchor.Right,
            UiStyle.TitleSize, UiStyle.Header, bold: true);

        screen.m_Relive_Btn_Obj = LevelLayoutParts.ValueButton(ui, dialog.Transform, "Relive", "Sprites/Icons/coin", ButtonLook.Accept,
            UiStyle.ButtonSize, new Vector2(0f, -70f), UiAnchor.Center, out screen.m_RelivePrice_Text).GameObject;
        // UI_Relive.Init hides this button once UserData.GetFreeRelive() reaches zero; the paid
        // button above and the give-up button below keep their places.
        screen.m_FreeRelive_Btn_Obj = ui.Button(dialog.Transform, "FreeRelive", LevelLayoutParts.Unbound, "Sprites/Icons/ad_video",
            "txt_common_free", ButtonLook.Secondary, pos: new Vector2(0f, -240f)).GameObject;
        screen.m_Close_Btn_Obj = ui.Button(dialog.Transform, "GiveUp", LevelLayoutParts.Unbound, null, "txt_relive_give_up",
            ButtonLook.Plain, UiStyle.SmallButtonSize, new Vector2(0f, 50f), UiAnchor.Bottom).GameObject;

        // Parented to the root, not the dialog, so the dialog's upward shift leaves it in place.
        // OpenPanel hides it first, then passes it to Revival.ShowPrice through IInit.
        screen.m_Gold_Obj = LevelLayoutParts.GoldDisplay(ui, root.Transform, out screen.m_GoldNum_Text, out _);
        screen.m_AddGold_Btn_Obj = LevelLayoutParts.AddGoldButton(ui, root.Transform, new Vector2(0f, 260f),
            out screen.m_AddGoldNum_Text, out screen.m_LookNum_Text);
        return root;
    }
}
