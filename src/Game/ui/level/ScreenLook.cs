using Engine;

namespace PilePick;

/// <summary>The show and hide animations of a screen's parts (backdrop, dialog, stage panels):
/// forward on opening, in reverse on closing.</summary>
public static class ScreenLook
{
    public static void Show(params GameObject?[] parts)
    {
        foreach (GameObject? part in parts)
        {
            if (part is null)
                continue;
            part.SetActive(true);
            part.GetComponent<UiTween>()?.PlayForward();
        }
    }

    public static void Hide(params GameObject?[] parts)
    {
        foreach (GameObject? part in parts)
        {
            if (part is { ActiveInHierarchy: true })
                part.GetComponent<UiTween>()?.PlayReverse();
        }
    }
}
