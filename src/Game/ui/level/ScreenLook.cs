using Engine;

namespace PilePick;

/// <summary>The show and hide animations of a screen's backdrop and dialog.</summary>
public static class ScreenLook
{
    public static void Show(params GameObject?[] parts)
    {
        foreach (GameObject? part in parts)
            part?.SetActive(true);
    }

    public static void Hide(params GameObject?[] parts)
    {
    }
}
