/*
 * Builds the elements of the prop purchase dialog and stores them in the fields of the UI_BuyProp
 * component on the same root. That component does the rest: Start binds the click handlers, and
 * Init fills in picture, price and pack size.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The prop purchase dialog: the prop and pack size, the gold price, and coins for a video.</summary>
internal sealed class UI_BuyPropLayout : IScreenLayout
{
    public UIID Id => UIID.UI_BuyProp;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_BuyProp>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_buyprop_title", new Vector2(860f, 860f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        Image well = ui.Box(dialog.Transform, "Well", new Vector2(300f, 300f), UiStyle.PanelInset, new Vector2(0f, 60f));
        screen.m_Prop_Img = ui.Picture(well.Transform, "Prop", "Sprites/Icons/hint", new Vector2(220f));
        screen.m_AddPropNum_Text = ui.Caption(well.Transform, "AddPropNum", "+0", new Vector2(140f, 80f), new Vector2(-10f, 10f),
            UiAnchor.BottomRight, UiStyle.HeadingSize, UiStyle.Header, bold: true);

        screen.m_Buy_Btn_Obj = LevelLayoutParts.ValueButton(ui, dialog.Transform, "Buy", "Sprites/Icons/coin", ButtonLook.Accept,
            UiStyle.ButtonSize, new Vector2(0f, 80f), UiAnchor.Bottom, out screen.m_BuyPrice_Text).GameObject;

        // Parented to the root, not the dialog, so UI_BuyProp switches it on and off apart from
        // the dialog's animation. The icon is discarded because the ad coins fly to the whole
        // display.
        screen.m_Gold_Obj = LevelLayoutParts.GoldDisplay(ui, root.Transform, out screen.m_GoldNum_Text, out _);
        screen.m_AddGold_Btn_Obj = LevelLayoutParts.AddGoldButton(ui, root.Transform, new Vector2(0f, 330f),
            out screen.m_AddGoldNum_Text, out screen.m_LookADNum_Text);
        // IInit shows the gold after half a second, and the ad button only while views remain
        // today.
        screen.m_Gold_Obj.SetActive(false);
        screen.m_AddGold_Btn_Obj.SetActive(false);
        return root;
    }
}
