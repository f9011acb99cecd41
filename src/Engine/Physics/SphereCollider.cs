/*
 * Turns a local centre and radius into a Jitter sphere, with scale applied only in CreateShape, so
 * setters store raw values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// <summary>Before scale; the largest axis of the transform's scale applies.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 shapeCenter, out Quaternion axis)
    {
        shapeCenter = center * scale;
        axis = Quaternion.Identity;
        // Radius 0.5 at scale (1, 3, 2) gives 1.5, staying round.
        float r = MathF.Abs(radius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        // Zero, NaN or infinite radii give null instead of a shape.
        return r > 0f && float.IsFinite(r) ? new SphereShape(r) : null;
    }
}
