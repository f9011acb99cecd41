using System.Numerics;

namespace Engine;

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
        Intensity = 0.85f,
        AmbientSky = new Color(0.62f, 0.66f, 0.74f),
        AmbientGround = new Color(0.36f, 0.33f, 0.30f),
        Shadows = true,
        ShadowStrength = 0.8f,
    };
}
