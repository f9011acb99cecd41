/*
 * Supplies the stateless, component-wise arithmetic with which a Tweener captures, blends and
 * loops a Vector2.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tween arithmetic for 2D vectors (interface positions and sizes).</summary>
public sealed class Vector2Plugin : ITweenPlugin<Vector2>
{
    public static readonly Vector2Plugin Instance = new();

    /// <summary>
    /// t is not clamped, so an ease above 1 overshoots b.
    /// </summary>
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public Vector2 Add(Vector2 value, Vector2 offset) => value + offset;
    public Vector2 Subtract(Vector2 b, Vector2 a) => b - a;
    public Vector2 Repeat(Vector2 offset, int count) => offset * count;
}
