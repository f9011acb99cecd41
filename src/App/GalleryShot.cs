using PilePick.Services;

namespace PilePick.App;

/// <summary>One picture of the gallery: a screen or home page (a name --open takes) in a language
/// at a window shape.</summary>
public sealed record GalleryShot(string Screen, Lang Language, GalleryShape Shape)
{
    public string FileName => $"{Screen}-{Language}-{Shape.Name}.png";

    /// <summary>The game's options that take this picture on a throwaway profile.</summary>
    public IReadOnlyList<string> Arguments(string picturePath) =>
        ["--open", Screen, "--lang", Language.ToString(), "--window", Shape.Size, "--screenshot", picturePath];
}
