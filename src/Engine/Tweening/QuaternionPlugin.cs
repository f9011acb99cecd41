using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tween arithmetic for orientations: spherical interpolation, and offsets applied as a rotation
/// after the value (value * offset), so relative and incremental rotations turn about the local axes.
/// A single slerp takes the short way round; rotations beyond 180 degrees are tweened as Euler angles.
/// </summary>
public sealed class QuaternionPlugin : ITweenPlugin<Quaternion>
{
    public static readonly QuaternionPlugin Instance = new();

    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    public Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(value * offset);
    public Quaternion Subtract(Quaternion b, Quaternion a) => Quaternion.Normalize(Quaternion.Inverse(a) * b);

    public Quaternion Repeat(Quaternion offset, int count)
    {
        var q = Quaternion.Normalize(offset);
        float sinHalf = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
        if (sinHalf < 1e-6f || count == 0) return Quaternion.Identity;
        float angle = 2f * MathF.Atan2(sinHalf, q.W);
        var axis = new Vector3(q.X, q.Y, q.Z) / sinHalf;
        return Quaternion.CreateFromAxisAngle(axis, angle * count);
    }
}
