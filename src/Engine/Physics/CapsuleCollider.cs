using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.YAxis;

    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// <summary>Before scale; scaled by the larger of the two axes across the capsule.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    /// <summary>Total length including both caps, before scale along <see cref="Direction"/>.
    /// A height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => height;
        set { height = value; GeometryChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { direction = value; GeometryChanged(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 shapeCenter, out Quaternion axis)
    {
        shapeCenter = center * scale;
        float along, across;
        switch (direction)
        {
            case CapsuleDirection.XAxis:
                along = scale.X; across = MaxAbs(scale.Y, scale.Z);
                // The physics capsule runs along Y; turn Y onto X.
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
                break;
            case CapsuleDirection.ZAxis:
                along = scale.Z; across = MaxAbs(scale.X, scale.Y);
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            default:
                along = scale.Y; across = MaxAbs(scale.X, scale.Z);
                axis = Quaternion.Identity;
                break;
        }
        float r = MathF.Abs(radius) * across;
        float length = MathF.Abs(height * along) - 2f * r;
        if (!(r > 0f) || !float.IsFinite(r + length))
            return null;
        return length > 0f ? new CapsuleShape(r, length) : new SphereShape(r);
    }
}
