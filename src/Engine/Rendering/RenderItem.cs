using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw this frame: world pose (row-vector matrix), colour and shadow flags.</summary>
public struct RenderItem
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Color Color;
    public int Layer;
    public bool CastShadows;
    public bool ReceiveShadows;
}
