using System.Numerics;

namespace Engine.Rendering;

/// <summary>Projection maths for perspective cameras. Matrices use System.Numerics' row-vector
/// convention (v * M). A camera looks along its local +Z with +Y up and +X to the right; view
/// space follows OpenGL (looking down -Z, clip depth -1..1) so the same matrices drive the GPU.
/// Screen points are game-view pixels with the origin at the BOTTOM-LEFT.</summary>
public static class CameraMath
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>World-to-view: the inverse of the camera pose, with z flipped so the camera looks down -Z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var inverse);
        return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL-style perspective projection (clip depth -1..1).</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * DegToRad);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>OpenGL-style orthographic projection of the box [-halfWidth, halfWidth] x
    /// [-halfHeight, halfHeight] x [near, far] in view space.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>The ray from the camera through a screen pixel; it starts on the near plane.</summary>
    public static Ray ScreenPointToRay(in Matrix4x4 view, in Matrix4x4 projection, Vector2 screenSize, Vector2 pixel)
    {
        Matrix4x4.Invert(view * projection, out var inverse);
        float nx = pixel.X / screenSize.X * 2f - 1f;
        float ny = pixel.Y / screenSize.Y * 2f - 1f;
        var near = Unproject(new Vector3(nx, ny, -1f), inverse);
        var far = Unproject(new Vector3(nx, ny, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>Screen pixel (x, y from the bottom-left) of a world point; z is the point's
    /// distance in front of the camera along its forward axis (negative behind it).</summary>
    public static Vector3 WorldToScreenPoint(in Matrix4x4 view, in Matrix4x4 projection, Vector2 screenSize, Vector3 world)
    {
        var viewPoint = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(viewPoint, 1f), projection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(
            (clip.X / w * 0.5f + 0.5f) * screenSize.X,
            (clip.Y / w * 0.5f + 0.5f) * screenSize.Y,
            -viewPoint.Z);
    }

    /// <summary>Half the visible width and depth of the ground plane under a camera that looks
    /// straight down from the given height: depth from the vertical field of view, width from
    /// the screen's aspect (width / height).</summary>
    public static Vector2 GroundHalfExtents(float height, float verticalFovDegrees, float aspect)
    {
        float halfDepth = height * MathF.Tan(verticalFovDegrees * 0.5f * DegToRad);
        return new Vector2(halfDepth * aspect, halfDepth);
    }

    private static Vector3 Unproject(Vector3 ndc, in Matrix4x4 inverseViewProjection)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1f), inverseViewProjection);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
