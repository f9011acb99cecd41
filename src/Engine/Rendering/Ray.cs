using System.Numerics;

namespace Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to the horizontal plane y = height, or null when the ray
    /// runs parallel to it or points away from it.</summary>
    public float? DistanceToHorizontalPlane(float height)
    {
        if (MathF.Abs(Direction.Y) < 1e-8f)
            return null;
        float t = (height - Origin.Y) / Direction.Y;
        return t >= 0f ? t : null;
    }
}
