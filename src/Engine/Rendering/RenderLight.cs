using System.Numerics;

namespace Engine.Rendering;

/// <summary>The key light and ambient of a frame.</summary>
public struct RenderLight
{
    /// <summary>Direction the light travels (unit length).</summary>
    public Vector3 Direction;
    public Color Color;
    public float Intensity;
    public Color AmbientSky;
    public Color AmbientGround;
    public bool Shadows;
    /// <summary>0 = shadows invisible, 1 = no direct light in shadow.</summary>
    public float ShadowStrength;

    public static RenderLight Default => new()
    {
        Direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f)),
        Color = new Color(1f, 0.97f, 0.92f),
        Intensity = 0.8f,
        AmbientSky = new Color(0.68f, 0.70f, 0.76f),
        AmbientGround = new Color(0.42f, 0.38f, 0.34f),
        Shadows = true,
        ShadowStrength = 0.6f,
    };
}
