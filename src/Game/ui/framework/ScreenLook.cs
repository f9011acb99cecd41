namespace PilePick.UI.Framework;

/// <summary>The show and hide animations of a screen's parts (backdrop, dialog, stage panels):
/// forward on opening, in reverse on closing. A part on its way out takes no more taps: a second
/// tap on a stage's button while the stage leaves would pay or move the screen on again.</summary>
internal static class ScreenLook
{
    public static void Show(params GameObject?[] parts)
    {
        foreach (GameObject? part in parts)
        {
            if (part is null)
                continue;
            part.SetActive(true);
            if (part.GetComponent<CanvasGroup>() is { } group)
                group.interactable = true;
            part.GetComponent<UiTween>()?.PlayForward();
        }
    }

    public static void Hide(params GameObject?[] parts)
    {
        foreach (GameObject? part in parts)
        {
            if (part is not { ActiveInHierarchy: true })
                continue;
            (part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>()).interactable = false;
            part.GetComponent<UiTween>()?.PlayReverse();
        }
    }
}
