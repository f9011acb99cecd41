using System.Numerics;

namespace Engine.Rendering;

/// <summary>One camera's view of a frame, as the renderer needs it.</summary>
public struct RenderCamera
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Position;
    public CameraClearFlags Clear;
    public Color Background;
    public int CullingMask;
    public int Depth;
    public bool DrawAboveUi;
}
