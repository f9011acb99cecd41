using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Where one part of a built mesh goes and how it is coloured: a local-to-mesh transform
/// composed step by step (each step applies after the previous ones) and a colour or a paint rule.</summary>
public readonly record struct ShapePart(Color Color, Matrix4x4 Transform, Func<Vector3, Color>? Paint = null)
{
    public static ShapePart Of(Color color) => new(color, Matrix4x4.Identity);

    public static ShapePart Of(string html) =>
        Color.TryParseHtml(html, out var c) ? Of(c) : throw new ArgumentException($"not a colour: {html}", nameof(html));

    /// <summary>Colours each vertex from its position in the part's own (untransformed) frame.</summary>
    public ShapePart Painted(Func<Vector3, Color> paint) => this with { Paint = paint };

    public ShapePart Scaled(float s) => Scaled(new Vector3(s));
    public ShapePart Scaled(float x, float y, float z) => Scaled(new Vector3(x, y, z));
    public ShapePart Scaled(Vector3 s) => this with { Transform = Transform * Matrix4x4.CreateScale(s) };

    /// <summary>Rotates by Euler angles in degrees, applied about z, then x, then y.</summary>
    public ShapePart Rotated(float xDeg, float yDeg, float zDeg) =>
        this with { Transform = Transform * EulerRotation(new Vector3(xDeg, yDeg, zDeg)) };

    public ShapePart Moved(float x, float y, float z) => Moved(new Vector3(x, y, z));
    public ShapePart Moved(Vector3 offset) => this with { Transform = Transform * Matrix4x4.CreateTranslation(offset) };

    /// <summary>Rotation matrix of Euler angles in degrees, z first, then x, then y (the usual
    /// game-engine order, so a template's stored angles mean the same thing here).</summary>
    public static Matrix4x4 EulerRotation(Vector3 degrees)
    {
        const float ToRad = MathF.PI / 180f;
        return Matrix4x4.CreateRotationZ(degrees.Z * ToRad)
             * Matrix4x4.CreateRotationX(degrees.X * ToRad)
             * Matrix4x4.CreateRotationY(degrees.Y * ToRad);
    }
}
