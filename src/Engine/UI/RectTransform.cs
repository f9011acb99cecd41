using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A transform laid out inside its parent's rectangle: anchors pick a point or a span of
/// the parent, the pivot is the rectangle's own reference point, and anchoredPosition places the
/// pivot relative to the anchors. Units are canvas units, y up. The local position is kept in
/// step, so tweens and code that move <see cref="Transform.LocalPosition"/> still work.</summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private bool syncing;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { anchorMinValue = value; Relayout(); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { anchorMaxValue = value; Relayout(); }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { pivotValue = value; Relayout(); }
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set { anchoredPositionValue = value; Relayout(); }
    }

    /// <summary>The size beyond the span between the anchors (the whole size for point anchors).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { sizeDeltaValue = value; Relayout(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 shift = value - offsetMin;
            sizeDeltaValue -= shift;
            anchoredPositionValue += shift * (Vector2.One - pivotValue);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 shift = value - offsetMax;
            sizeDeltaValue += shift;
            anchoredPositionValue += shift * pivotValue;
            Relayout();
        }
    }

    /// <summary>The rectangle in this transform's own space (the pivot is the origin).</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size => ParentRect.Size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    private Rect ParentRect => Parent is RectTransform p ? p.rect : default;

    /// <summary>Stretches over the whole parent with no margins.</summary>
    public void StretchToParent()
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        sizeDeltaValue = Vector2.Zero;
        anchoredPositionValue = Vector2.Zero;
        Relayout();
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.
    /// For elements of a canvas, world space is game-view pixels.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = rect;
        Matrix4x4 m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The axis-aligned box around the world corners.</summary>
    public Rect GetWorldBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>A world (game-view pixel) point in this rectangle's own space.</summary>
    public Vector2 WorldToLocalPoint(Vector2 world)
    {
        Vector3 p = Vector3.Transform(new Vector3(world, 0f), WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }

    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(WorldToLocalPoint(world));
}
