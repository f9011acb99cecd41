using Engine.Core;

namespace Engine.Rendering;

/// <summary>The directional key light (it shines along its transform's forward) and the
/// scene's hemispheric ambient. The first enabled light of a scene is used.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = RenderLight.Default.Color;
    public float Intensity { get; set; } = RenderLight.Default.Intensity;
    public Color AmbientSky { get; set; } = RenderLight.Default.AmbientSky;
    public Color AmbientGround { get; set; } = RenderLight.Default.AmbientGround;
    public bool Shadows { get; set; } = true;
    public float ShadowStrength { get; set; } = RenderLight.Default.ShadowStrength;

    internal RenderLight ToRenderLight() => new()
    {
        Direction = Transform.Forward,
        Color = Color,
        Intensity = Intensity,
        AmbientSky = AmbientSky,
        AmbientGround = AmbientGround,
        Shadows = Shadows,
        ShadowStrength = ShadowStrength,
    };

    protected override void OnEnable() => RenderRegistry.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.GetSystem<RenderRegistry>()?.Remove(this);
}
