/*
 * Builds the fail dialog and its gold elements, and wires them into the UI_Fail component on the
 * root. Build only places things: UI_Fail.Start binds the buttons, and UI_Fail.Init picks the
 * texts and decides which buttons show.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The fail dialog: revive (the tray is emptied) for coins or a video, restart, or home.</summary>
internal sealed class UI_FailLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Fail;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Fail>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_fail_title", new Vector2(880f, 1160f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        // Found by name under Header, so renaming the title key or the header leaves this field
        // null without an exception here. Init needs the label to switch between the time-up and
        // full-tray titles.
        screen.m_Title_Text = dialog.Transform.Find("Header")?.Find(TextKeys.FailTitle)?.GetComponent<Text>();
        // Lifted clear of the coins-for-a-video offer that sits under it.
        ((RectTransform)dialog.Transform).anchoredPosition = new Vector2(0f, 60f);

        screen.m_Info_Text = ui.Label(dialog.Transform, TextKeys.FailInfo, new Vector2(760f, 120f), new Vector2(0f, -230f), UiAnchor.Top, UiStyle.BodySize);
        // The three main buttons sit at y 110, -60 and -230, a step of 170; moving one means
        // moving the others.
        screen.m_ReliveCoin_Btn_Obj = LevelLayoutParts.ValueButton(ui, dialog.Transform, "ReliveCoin", "Sprites/Icons/coin", ButtonLook.Accept,
            UiStyle.ButtonSize, new Vector2(0f, 110f), UiAnchor.Center, out screen.m_RelivePrice_Text).GameObject;
        screen.m_ReliveRV_Btn_Obj = ui.Button(dialog.Transform, "ReliveRV", LevelLayoutParts.Unbound, "Sprites/Icons/ad_video",
            "txt_fail_revive", ButtonLook.Secondary, pos: new Vector2(0f, -60f)).GameObject;
        screen.m_Restart_Btn_Obj = ui.Button(dialog.Transform, "Restart", LevelLayoutParts.Unbound, "Sprites/Icons/refresh",
            "txt_common_restart", ButtonLook.Primary, pos: new Vector2(0f, -230f)).GameObject;
        screen.m_Main_Btn_Obj = ui.Button(dialog.Transform, "Main", LevelLayoutParts.Unbound, "Sprites/Icons/home", "txt_common_home",
            ButtonLook.Plain, UiStyle.SmallButtonSize, new Vector2(0f, 50f), UiAnchor.Bottom).GameObject;

        screen.m_Gold_Obj = LevelLayoutParts.GoldDisplay(ui, root.Transform, out screen.m_GoldNum_Text, out GameObject icon);
        // UI_Fail flies the ad's coins to this icon, so it is kept apart from the display that
        // holds it.
        screen.m_GoldImg_Obj = icon;
        screen.m_AddGold_Btn_Obj = LevelLayoutParts.AddGoldButton(ui, root.Transform, new Vector2(0f, 230f),
            out screen.m_AddGoldNum_Text, out screen.m_LookNum_Text);
        return root;
    }
}
