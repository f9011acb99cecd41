using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, in its object's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplied with the mesh's vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    public int Layer => GameObject.Layer;

    protected override void OnEnable() => RenderRegistry.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.GetSystem<RenderRegistry>()?.Remove(this);
}
