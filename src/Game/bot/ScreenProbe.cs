using System.Numerics;
using PilePick.UI.Framework;

namespace PilePick.Bot;

/// <summary>What the player sees of the screens: the one drawn on top, and the buttons a tap at
/// their centre would really press. Shared by the bots that play through the pointer.</summary>
public static class ScreenProbe
{
    /// <summary>The screen drawn on top of the others, or null when none shows.</summary>
    public static GameObject? TopScreen()
    {
        GameObject? top = null;
        if (UIManager.InstanceOrNull is not { } manager)
            return null;
        foreach (GameObject? screen in manager.Uis)
        {
            if (screen is { ActiveInHierarchy: true } && (top is null || screen.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex()))
                top = screen;
        }
        return top;
    }

    /// <summary>The centre of an element, in screen pixels from the bottom-left.</summary>
    public static Vector2 Centre(GameObject element)
    {
        Rect r = ((RectTransform)element.Transform).GetWorldBounds();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Whether a tap at the control's centre lands on the control itself.</summary>
    public static bool Reachable(Selectable control)
    {
        if (EventSystem.current is not { } events)
            return false;
        GameObject? hit = events.RaycastAll(Centre(control.GameObject), out _);
        return hit is not null && hit.GetComponentInParent<Selectable>() == control;
    }

    /// <summary>Whether a tap on the control now would press it: shown, enabled and not covered.</summary>
    public static bool Pressable(Selectable control) =>
        control is { IsActiveAndEnabled: true, interactable: true } && Reachable(control);

    /// <summary>Every shown, enabled control of the scene (the screens, the ads above them), in
    /// hierarchy order; whether each is covered is left to <see cref="Reachable"/>.</summary>
    public static void CollectControls(Scene scene, List<Selectable> into)
    {
        into.Clear();
        for (int i = 0; i < scene.RootCount; i++)
        {
            foreach (Selectable control in scene.GetRoot(i).GetComponentsInChildren<Selectable>())
            {
                if (control is { IsActiveAndEnabled: true, interactable: true })
                    into.Add(control);
            }
        }
    }
}
