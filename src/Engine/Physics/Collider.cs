using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A collision shape on an object. It joins the body of the nearest enabled
/// <see cref="Rigidbody"/> on its object or above it; without one it is static where its
/// transform is. Enabling and disabling the component adds and removes the shape; edits to
/// shape, trigger or material take effect before the next physics step.</summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsMaterial? material;

    internal PhysicsWorld? world;
    internal PhysicsBody? body;
    /// <summary>The shape as attached to the body (maybe wrapped for an offset), null while not built.</summary>
    internal RigidBodyShape? shape;

    /// <summary>Overlaps are reported through <see cref="ITriggerHandler"/> and nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            world?.OnColliderTriggerChanged(this);
        }
    }

    /// <summary>Shared surface material; null uses <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value))
                return;
            material = value;
            world?.MarkMaterialDirty(this);
        }
    }

    internal PhysicsMaterial EffectiveMaterial => material ?? PhysicsMaterial.Default;

    /// <summary>The dynamic or kinematic body this collider moves with; null when static or disabled.</summary>
    public Rigidbody? AttachedRigidbody => body?.Rigidbody;

    /// <summary>The shape in the collider's own space, with the transform's scale applied;
    /// null when it has no volume. <paramref name="center"/> is where the shape's origin sits
    /// and <paramref name="axis"/> how it is turned, both in the object's space.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale, out Vector3 center, out Quaternion axis);

    /// <summary>Called by subclasses when their geometry changes.</summary>
    protected void GeometryChanged() => world?.MarkGeometryDirty(this);

    protected override void OnEnable()
    {
        if (Scene is { } scene)
            PhysicsWorld.AttachTo(scene).AddCollider(this);
    }

    protected override void OnDisable() => world?.RemoveCollider(this);

    protected override void OnDestroy() => world?.RemoveCollider(this);

    /// <summary>The largest absolute component, for shapes that only scale uniformly.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
