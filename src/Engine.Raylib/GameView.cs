using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The off-screen picture the game draws into, sized to the letterboxed view, so that
/// screenshots, the picture on screen and pointer mapping all agree pixel for pixel.</summary>
public sealed class GameView : IDisposable
{
    private RenderTexture2D target;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Target => target;

    /// <summary>(Re)creates the render texture when the size changes; true when it did.</summary>
    public bool EnsureSize(int width, int height)
    {
        if (width == Width && height == Height && target.Id != 0)
            return false;
        if (target.Id != 0)
            UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
        Screen.SetSize(width, height);
        return true;
    }

    /// <summary>The view's pixels, top row first, as raylib image (caller unloads).</summary>
    public Raylib_cs.Image ReadImage()
    {
        var image = LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom-up.
        ImageFlipVertical(ref image);
        return image;
    }

    public bool SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = ReadImage();
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (target.Id != 0)
            UnloadRenderTexture(target);
        target = default;
        Width = Height = 0;
    }
}
