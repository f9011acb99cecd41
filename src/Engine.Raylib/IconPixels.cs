namespace Engine.Raylib;

/// <summary>A square window icon as 8-bit RGBA, rows from the top.</summary>
public sealed record IconPixels(int Size, byte[] Rgba)
{
    public bool IsValid => Size > 0 && Rgba.Length == Size * Size * 4;
}
