using System.Numerics;
using PilePick.Foundations;

namespace PilePick.Playfield.Kinds;

/// <summary>The one collision shape of an object kind, in the kind's own frame (before scale).</summary>
public sealed record KindCollider(ColliderType Type, Vector3 Center, Vector3 Size, float Radius, float Height, CapsuleDirection Direction)
{
    public static KindCollider Box(Vector3 size, Vector3 center = default) => new(ColliderType.Box, center, size, 0f, 0f, CapsuleDirection.YAxis);

    public static KindCollider Sphere(float radius, Vector3 center = default) => new(ColliderType.Sphere, center, Vector3.Zero, radius, 0f, CapsuleDirection.YAxis);

    public static KindCollider Capsule(float radius, float height, CapsuleDirection direction, Vector3 center = default) =>
        new(ColliderType.Capsule, center, Vector3.Zero, radius, height, direction);

    /// <summary>The convex hull of everything the kind shows.</summary>
    public static KindCollider Hull { get; } = new(ColliderType.Mesh, Vector3.Zero, Vector3.Zero, 0f, 0f, CapsuleDirection.YAxis);

}
