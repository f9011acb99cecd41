using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The back key: an overlay above the screens that shows takes it first
/// (<see cref="IBackOverlay"/>); otherwise the screen on top takes its own way back
/// (<see cref="UIParent.OnBack"/>). Screens already closing are passed over: the player faces the one beneath.
/// Esc and the pad's B are the back key; the pad's Start is one too where it means pause or resume.</summary>
internal sealed class EscapeKey : Component
{
    protected override void Update()
    {
        if (Input.BackPressed || (Input.Gamepad.ButtonPressed(PadButton.Start) && StartPauses()))
            OnEscape();
    }

    // Back on the play screen pauses the level and on the pause screen resumes it.
    private static bool StartPauses() =>
        TopScreen()?.GetComponent<UIParent>() is UI_Play or UI_Pause;

    public void OnEscape()
    {
        foreach (IBackOverlay overlay in Scene!.FindObjectsOfType<IBackOverlay>())
        {
            if (overlay.TakesBack)
            {
                overlay.OnBack();
                return;
            }
        }
        TopScreen()?.GetComponent<UIParent>()?.OnBack();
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
