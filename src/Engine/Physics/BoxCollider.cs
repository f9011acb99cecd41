/*
 * Supplies a box shape from a local centre and size; the setters only flag the geometry as
 * changed, and CreateShape reads the new values when the body rebuilds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// <summary>Full extents along the local axes, before the transform's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 shapeCenter, out Quaternion axis)
    {
        shapeCenter = center * scale;
        axis = Quaternion.Identity;
        var extents = Vector3.Abs(size * scale);
        // The negated test also catches NaN, which fails every comparison; a null return makes
        // RebuildShapes skip this collider.
        if (!(extents.X > 0f && extents.Y > 0f && extents.Z > 0f) || !float.IsFinite(extents.X + extents.Y + extents.Z))
            return null;
        return new BoxShape(extents.X, extents.Y, extents.Z);
    }
}
