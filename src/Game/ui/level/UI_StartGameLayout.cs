/*
 * Builds the object tree of the level start dialog and stores its parts in the fields of the
 * UI_StartGame component on the root. UI_StartGame.Start binds the buttons, while its Init decides
 * whether the close button shows and refreshes both boosts.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The level start dialog: the two boosts side by side and the start button.</summary>
internal sealed class UI_StartGameLayout : IScreenLayout
{
    public UIID Id => UIID.UI_StartGame;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_StartGame>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_start_title", new Vector2(900f, 900f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        // UI_StartGame.Init shows this button for kind 0 and hides it otherwise. The Back action
        // is routed through it too, so it must stay assigned.
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        // The prompt sits midway between the header and the boosts, the names right under their buttons.
        ui.Label(dialog.Transform, "txt_start_boosts", new Vector2(760f, 80f), new Vector2(0f, -205f), UiAnchor.Top,
            UiStyle.BodySize, UiStyle.InkSoft, bold: true);
        // UI_StartGame.Toggle switches child 2 of a boost button to mark it as selected, so the
        // order of children made by PropButton matters.
        screen.m_Magnet_Btn_Obj = LevelLayoutParts.PropButton(ui, dialog.Transform, "Magnet", "Sprites/Icons/magnet",
            new Vector2(-160f, 20f), true, out screen.m_MagnetNum_Text);
        screen.m_AddLevelTime_Btn_Obj = LevelLayoutParts.PropButton(ui, dialog.Transform, "AddLevelTime", "Sprites/Icons/clock",
            new Vector2(160f, 20f), true, out screen.m_AddLevelTimeNum_Text);
        // The two names share the x of their buttons, -160 and 160. Their centres are 320 apart
        // and each is 300 wide, which leaves a gap of 20; wider labels would soon overlap.
        ui.Label(dialog.Transform, "txt_prop_name_6", new Vector2(300f, 60f), new Vector2(-160f, -115f), UiAnchor.Center, UiStyle.SmallSize, bold: true);
        ui.Label(dialog.Transform, "txt_prop_name_7", new Vector2(300f, 60f), new Vector2(160f, -115f), UiAnchor.Center, UiStyle.SmallSize, bold: true);

        screen.m_StartGame_Btn_Obj = ui.Button(dialog.Transform, "StartGame", LevelLayoutParts.Unbound, "Sprites/Icons/power",
            "txt_start_play", ButtonLook.Accept, pos: new Vector2(0f, 70f), anchor: UiAnchor.Bottom).GameObject;
        return root;
    }
}
