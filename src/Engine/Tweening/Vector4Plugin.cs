using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tween arithmetic for 4D vectors; colours are tweened as (r, g, b, a).</summary>
public sealed class Vector4Plugin : ITweenPlugin<Vector4>
{
    public static readonly Vector4Plugin Instance = new();

    public Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
    public Vector4 Add(Vector4 value, Vector4 offset) => value + offset;
    public Vector4 Subtract(Vector4 b, Vector4 a) => b - a;
    public Vector4 Repeat(Vector4 offset, int count) => offset * count;
}
