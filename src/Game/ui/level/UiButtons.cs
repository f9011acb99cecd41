using Engine;

namespace PilePick;

/// <summary>Binds the click handlers of a screen's buttons, if the layout has them.</summary>
public static class UiButtons
{
    public static void Bind(GameObject? buttonObj, Action handler) => buttonObj?.GetComponent<Button>()?.onClick.AddListener(handler);

    public static void SetInteractable(GameObject? buttonObj, bool interactable)
    {
        if (buttonObj?.GetComponent<Button>() is { } button)
            button.interactable = interactable;
    }
}
