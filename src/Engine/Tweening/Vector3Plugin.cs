/*
 * Supplies the stateless, component-wise arithmetic with which a Tweener captures, blends and
 * loops a Vector3.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tween arithmetic for 3D vectors (positions, scales, Euler angles).</summary>
public sealed class Vector3Plugin : ITweenPlugin<Vector3>
{
    public static readonly Vector3Plugin Instance = new();

    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
    public Vector3 Subtract(Vector3 b, Vector3 a) => b - a;
    /// <summary>
    /// In incremental loop 2, a change of (1, 0, 0) gives (2, 0, 0).
    /// </summary>
    public Vector3 Repeat(Vector3 offset, int count) => offset * count;
}
