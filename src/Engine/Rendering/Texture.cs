namespace Engine.Rendering;

/// <summary>A picture loaded by the backend from an asset path. Width and height are in pixels;
/// a texture whose file was missing has size 0 and draws nothing.</summary>
public sealed class Texture
{
    public Texture(string path, int width, int height, object? native = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    public object? Native { get; set; }

    public bool IsValid => Width > 0 && Height > 0;
}
