using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The parent-space point the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        Rect parent = ParentRect;
        Vector2 anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return new Vector2(parent.X, parent.Y) + parent.Size * anchor;
    }

    /// <summary>Moves the local position to match the layout values and lays out the children,
    /// whose rectangles depend on this one.</summary>
    internal void Relayout()
    {
        Vector2 p = AnchorReference() + anchoredPositionValue;
        Vector3 local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
        {
            syncing = true;
            try
            {
                LocalPosition = new Vector3(p, local.Z);
            }
            finally
            {
                syncing = false;
            }
        }
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
                child.Relayout();
        }
    }

    /// <summary>Someone moved the transform directly: keep the anchored position in step.</summary>
    protected override void OnTransformChanged()
    {
        if (syncing)
            return;
        Vector3 local = LocalPosition;
        anchoredPositionValue = new Vector2(local.X, local.Y) - AnchorReference();
    }

    protected override void OnParentChanged()
    {
        // The new parent's rectangle changes this one's size; the position follows in OnTransformChanged.
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
                child.Relayout();
        }
    }
}
