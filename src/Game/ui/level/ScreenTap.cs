using System.Numerics;

namespace PilePick.UI.Level;

/// <summary>A tap released on a screen itself: what the pointer lifts over belongs to the screen
/// (or to nothing of the interface, the field under it), not to an ad or a dialog covering it.</summary>
internal static class ScreenTap
{
    public static bool Released(Transform screen)
    {
        if (!Input.GetMouseButtonUp(0))
            return false;
        Vector3 at = Input.MousePosition;
        GameObject? hit = EventSystem.current?.RaycastAll(new Vector2(at.X, at.Y), out _);
        return hit is null || hit.Transform.IsChildOf(screen);
    }
}
