namespace PilePick.App;

/// <summary>A window shape the gallery takes every screen at.</summary>
public sealed record GalleryShape(string Name, int Width, int Height)
{
    public string Size => $"{Width}x{Height}";
}
