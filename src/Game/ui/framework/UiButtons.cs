namespace PilePick.UI.Framework;

/// <summary>Binds the click handlers of a screen's buttons, if the layout has them.</summary>
internal static class UiButtons
{
    public static void Bind(GameObject? buttonObj, Action handler) => buttonObj?.GetComponent<Button>()?.onClick.AddListener(handler);

    /// <summary>Clicks the button from code, as a tap would: only while it is shown and interactable.</summary>
    public static void Press(GameObject? buttonObj) => buttonObj?.GetComponent<Button>()?.Press();

    public static void SetInteractable(GameObject? buttonObj, bool interactable)
    {
        if (buttonObj?.GetComponent<Button>() is { } button)
            button.interactable = interactable;
    }
}
