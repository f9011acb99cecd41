using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>The convex hull of a mesh's vertices, simplified to at most
/// <see cref="MaxHullPoints"/> points and shared by every collider on the mesh (scaled copies
/// stretch it). Concave meshes collide as their hull.</summary>
public sealed class MeshCollider : Collider
{
    public const int MaxHullPoints = HullPoints.MaxPoints;

    private Mesh? sharedMesh;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            GeometryChanged();
        }
    }

    /// <summary>Only convex hulls are supported; kept so templates can state it.</summary>
    public bool Convex => true;

    /// <summary>Tells the collider its mesh's vertices were edited in place.</summary>
    public void RefreshMesh()
    {
        if (sharedMesh is not null)
            MeshHull.Forget(sharedMesh);
        GeometryChanged();
    }

    /// <summary>Builds the mesh's shared hull now, placed as it will be on a body of its own, so the
    /// first body made from this collider (or a copy of it) finds it ready. For templates, while
    /// the game loads.</summary>
    public void PrepareHull()
    {
        if (sharedMesh is not null && MeshHull.Of(sharedMesh) is { } hull)
            hull.Prepare(PhysicsBody.LoneOffset(hull.Clone()));
    }

    /// <summary>The shared hull the shape was cloned from, null while there is none.</summary>
    internal MeshHull? Hull { get; private set; }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        center = Vector3.Zero;
        axis = Quaternion.Identity;
        Hull = null;
        if (sharedMesh is null || MeshHull.Of(sharedMesh) is not { } hull)
            return null;
        // Any other scale (a tween, a trigger shrinking into the tray) stretches the one hull:
        // microseconds, where a hull of its own would take milliseconds on every change.
        if (scale != Vector3.One)
            return hull.CloneScaled(scale);
        Hull = hull;
        return hull.Clone();
    }
}
