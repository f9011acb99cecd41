using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>The convex hull of a mesh's vertices, simplified to at most
/// <see cref="MaxHullPoints"/> points. Concave meshes collide as their hull.</summary>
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
    public void RefreshMesh() => GeometryChanged();

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        center = Vector3.Zero;
        axis = Quaternion.Identity;
        if (sharedMesh is null || sharedMesh.Vertices.Length < 4)
            return null;
        var points = HullPoints.Build(sharedMesh.Vertices, scale);
        if (points.Length < 4)
            return null;
        var hull = new PointCloudShape(points);
        hull.CalculateMassInertia(out _, out _, out float volume);
        // Flat or degenerate meshes have no volume and would give the body no inertia.
        return volume > 1e-9f && float.IsFinite(volume) ? hull : null;
    }
}
