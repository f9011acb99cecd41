/*
 * Builds the pause dialog and hands its parts to the UI_Pause component on the root, whose Start
 * binds the three buttons.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The pause dialog: resume, restart and home.</summary>
internal sealed class UI_PauseLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Pause;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Pause>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_pause_title", new Vector2(820f, 860f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        // Resume fills the close button's field because closing this screen is what resumes the
        // level; the back key presses this same button. The buttons step down by 180: y 90, -90,
        // -270.
        screen.m_Close_Btn_Obj = ui.Button(dialog.Transform, "Resume", LevelLayoutParts.Unbound, "Sprites/Icons/play",
            "txt_pause_resume", ButtonLook.Accept, pos: new Vector2(0f, 90f)).GameObject;
        screen.m_Restart_Btn_Obj = ui.Button(dialog.Transform, "Restart", LevelLayoutParts.Unbound, "Sprites/Icons/refresh",
            "txt_common_restart", ButtonLook.Primary, pos: new Vector2(0f, -90f)).GameObject;
        screen.m_Main_Btn_Obj = ui.Button(dialog.Transform, "Main", LevelLayoutParts.Unbound, "Sprites/Icons/home",
            "txt_common_home", ButtonLook.Secondary, pos: new Vector2(0f, -270f)).GameObject;
        return root;
    }
}
