namespace Engine.Rendering;

/// <summary>Border widths in texture pixels that stay unscaled when a picture is stretched.</summary>
public readonly record struct NineSlice(float Left, float Bottom, float Right, float Top);
