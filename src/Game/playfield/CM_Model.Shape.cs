/*
 * Finds the object's collider on first use and switches it between a solid, moving floor body and
 * a kinematic trigger for the tray.
 */
using PilePick.Foundations;

namespace PilePick.Playfield;

// The switches of the one collision shape the template carries.
public partial class CM_Model
{
    /// <summary>
    /// Kept once found, so a later change of colliderType has no effect; a failed search is not
    /// kept and runs again on the next read.
    /// </summary>
    private Collider? shape;

    /// <summary>The shape named by <see cref="colliderType"/>, or null when the template has none.</summary>
    public Collider? ModelCollider => shape ??= colliderType switch
    {
        ColliderType.Box => GetComponent<BoxCollider>(),
        ColliderType.Sphere => GetComponent<SphereCollider>(),
        ColliderType.Capsule => GetComponent<CapsuleCollider>(),
        _ => GetComponent<MeshCollider>(),
    };

    public void OnAdd_PhysicMaterial()
    {
        // Without a CM_Game instance this assigns null over the collider's material.
        if (ModelCollider is { } c)
            c.Material = CM_Game.instance?.physicMaterial;
    }

    public void OnCollider_Enabled_True()
    {
        if (ModelCollider is { } c)
            c.Enabled = true;
    }

    /// <summary>
    /// Both removal routines start with this; Init enables the shape again.
    /// </summary>
    public void OnCollider_Enabled_False()
    {
        if (ModelCollider is { } c)
            c.Enabled = false;
    }

    public void OnCollider_IsTrigger_False()
    {
        if (rigidbody is not null)
            rigidbody.IsKinematic = false;
        if (ModelCollider is { } c)
            c.IsTrigger = false;
    }

    /// <summary>
    /// OnBucket calls this before its tweens, so physics does not move the body against them.
    /// </summary>
    public void OnCollider_IsTrigger_True()
    {
        if (rigidbody is { IsKinematic: false })
            rigidbody.IsKinematic = true;
        if (ModelCollider is { IsTrigger: false } c)
            c.IsTrigger = true;
    }
}
