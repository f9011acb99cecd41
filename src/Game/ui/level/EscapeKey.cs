using Engine;
using static PilePick.UI_Config;

namespace PilePick;

/// <summary>The back key: during play it opens the pause screen; elsewhere it closes the screen on
/// top, through that screen's own way out when it has one. The home screen has nothing beneath it.</summary>
public sealed class EscapeKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            OnEscape();
    }

    public static void OnEscape()
    {
        GameObject? top = TopScreen();
        if (top?.GetComponent<UIParent>() is not { } screen)
            return;
        switch (screen)
        {
            case UI_Play play:
                play.OnClick_Pause_Btn();
                break;
            case IEscapeAction action:
                action.OnEscape();
                break;
            default:
                if (screen.GetUiId() is not (UIID.UI_Main or UIID.UI_Loading))
                    UIManager.CloseUI(top, true);
                break;
        }
    }

    /// <summary>The visible screen drawn last, leaving out those already closing.</summary>
    public static GameObject? TopScreen()
    {
        if (UIManager.InstanceOrNull is not { } manager)
            return null;
        GameObject? top = null;
        foreach (GameObject? screen in manager.Uis)
        {
            if (screen is not { ActiveInHierarchy: true } || screen.GetComponent<UIParent>() is { IsClosing: true })
                continue;
            if (top is null || screen.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex())
                top = screen;
        }
        return top;
    }
}
