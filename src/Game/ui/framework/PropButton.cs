using System.Globalization;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The look of a prop or boost button. Child 0 is the lock cover (its child 0 the
/// unlock text), child 1 the normal face; child 2, on boost buttons, the selection mark.</summary>
internal static class PropButton
{
    public static GameObject? Child(GameObject? parent, int index) =>
        parent is not null && parent.Transform.ChildCount > index ? parent.Transform.GetChild(index).GameObject : null;

    /// <summary>Lock cover with the short unlock level below it; otherwise the face.</summary>
    public static bool ShowLock(GameObject? button, int unlockLevel)
    {
        bool locked = UserData.GetRecentLevel() < unlockLevel;
        GameObject? cover = Child(button, 0);
        cover?.SetActive(locked);
        if (locked)
            UiText.Set(Child(cover, 0), Texts.Get(TextKeys.PlayLevelShort, unlockLevel.ToString(CultureInfo.InvariantCulture)));
        Child(button, 1)?.SetActive(!locked);
        return locked;
    }

    /// <summary>A play screen prop button: its count, and the buy-more badge (face child 1) when none is left.</summary>
    public static void Refresh(GameObject? button, Text? countText, int unlockLevel, int count)
    {
        bool locked = ShowLock(button, unlockLevel);
        UiButtons.SetInteractable(button, !locked);
        if (locked)
            return;
        UiText.Set(countText, count.ToString(CultureInfo.InvariantCulture));
        Child(Child(button, 1), 1)?.SetActive(count <= 0);
    }

    /// <summary>A start screen boost button: count badge (face child 0) or buy-more badge (face child 1); the selection mark hidden.</summary>
    public static void RefreshBoost(GameObject? button, Text? countText, int unlockLevel, int count)
    {
        Child(button, 2)?.SetActive(false);
        if (ShowLock(button, unlockLevel))
            return;
        GameObject? face = Child(button, 1);
        Child(face, 0)?.SetActive(count > 0);
        Child(face, 1)?.SetActive(count <= 0);
        if (count > 0)
            UiText.Set(countText, count.ToString(CultureInfo.InvariantCulture));
    }
}
