using System.Numerics;
using Engine.Rendering;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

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

    /// <summary>Builds the hull a moving body of this collider gets at <paramref name="scale"/> (the
    /// scale its copies will have), placed as it will be on a body of its own, so the first such body
    /// finds it ready. For templates, while the game loads.</summary>
    public void PrepareHull(Vector3 scale)
    {
        if (sharedMesh is null)
            return;
        MeshHull? hull = scale == Vector3.One ? MeshHull.Of(sharedMesh) : MeshHull.At(sharedMesh, scale, keep: true);
        hull?.Prepare(PhysicsBody.LoneOffset(hull.Clone()));
    }

    /// <summary>The shared hull the shape was cloned from, null while there is none.</summary>
    internal MeshHull? Hull { get; private set; }

    /// <summary>On the 1/64 grid, as scales are that objects are given and tweens end on; the
    /// scales a tween passes through almost never are.</summary>
    private static bool IsRestingScale(Vector3 scale) => OnGrid(scale.X) && OnGrid(scale.Y) && OnGrid(scale.Z);

    private static bool OnGrid(float value) => value * 64f == MathF.Round(value * 64f);

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        center = Vector3.Zero;
        axis = Quaternion.Identity;
        Hull = null;
        if (sharedMesh is null || MeshHull.Of(sharedMesh) is not { } hull)
            return null;
        if (scale == Vector3.One)
            Hull = hull;
        // A solid moving body resting at a scale is the pile's hot path: it gets a hull of that scale.
        // Anything else (a trigger, a body moved by code, a static shape, a scale in passing while a
        // tween runs) stretches the mesh's one hull: microseconds, where a hull of its own scale takes
        // milliseconds on every change. Which one a body gets depends on nothing but its own state.
        else if (!IsTrigger && body?.Rigidbody is { IsKinematic: false } && IsRestingScale(scale))
            Hull = MeshHull.At(sharedMesh, scale);
        else
            return hull.CloneScaled(scale);
        return Hull?.Clone();
    }
}
