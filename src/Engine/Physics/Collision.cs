using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The other side of a contact, as seen by the receiving object. The world reuses one
/// instance for every callback, so copy what you need instead of keeping the object.</summary>
public sealed class Collision
{
    private Collider? collider;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider => collider ?? throw new InvalidOperationException("No contact is being reported.");

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity minus the receiver's, at the time of the report.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Vector3 relativeVelocity)
    {
        collider = other;
        RelativeVelocity = relativeVelocity;
    }

    internal void Clear() => collider = null;
}
