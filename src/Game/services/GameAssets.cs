namespace PilePick.Services;

/// <summary>Packed assets by path without extension; a missing asset is null (and logged by the loader).</summary>
internal static class GameAssets
{
    /// <summary>A picture for images. The drawing backend loads its texture when first drawn.</summary>
    public static Sprite? LoadSprite(string path)
    {
        if (Platform.Assets.FindFile(path) is null)
        {
            Log.Warn($"Sprite not found: {path}");
            return null;
        }
        return new Sprite(path);
    }

    /// <summary>The object template registered at path.</summary>
    public static GameObject? LoadObj(string path)
    {
        GameObject? template = Platform.Prefabs.Load(path);
        if (template is null)
            Log.Warn($"Object template not found: {path}");
        return template;
    }

    public static Texture? LoadTexture2D(string path) => Textures.Load(path);
}
