using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class Canvas
{
    /// <summary>The top-most element under a game-view pixel that takes the pointer, or null.
    /// Skips inactive and disabled elements, those with raycastTarget off, subtrees whose group
    /// lets the pointer through, and anything outside the masks above it.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled)
            return null;
        return RaycastNode(rectTransform, screenPoint, true);
    }

    private static Graphic? RaycastNode(Transform node, Vector2 point, bool blocks)
    {
        GameObject go = node.GameObject;
        if (!go.ActiveInHierarchy)
            return null;
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        // A group that lets the pointer through may hold a later group that blocks again only
        // with ignoreParentGroups, so the walk goes on below.
        bool clips = go.GetComponent<Mask>() is { IsActiveAndEnabled: true }
            || go.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true };
        if (clips && node is RectTransform rt && !rt.GetWorldBounds().Contains(point))
            return null;

        // Later siblings and children draw on top, so they are asked first.
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            Graphic? hit = RaycastNode(node.GetChild(i), point, blocks);
            if (hit is not null)
                return hit;
        }
        if (!blocks)
            return null;
        Graphic? graphic = go.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true, raycastTarget: true } && graphic.Raycast(point))
            return graphic;
        return null;
    }
}
