using Engine.Platform;

namespace Engine.Rendering;

using Platform = Engine.Platform.Platform;

/// <summary>Textures by asset path. The window host installs its GPU loader; without one (tests,
/// tools) a texture carries only the path and the picture's size read from its PNG header.</summary>
public static class Textures
{
    /// <summary>The backend's loader; null when no window is open.</summary>
    public static Func<string, Texture>? Loader
    {
        get => EngineContext.Current.TextureLoader;
        set => EngineContext.Current.TextureLoader = value;
    }

    /// <summary>The texture at the asset path, or null when there is no such picture.</summary>
    public static Texture? Load(string assetPath)
    {
        string? file = Platform.Assets.FindFile(assetPath);
        if (file is null)
        {
            Log.Warn($"Texture not found: {assetPath}");
            return null;
        }
        if (Loader is { } load)
        {
            Texture texture = load(assetPath);
            return texture.IsValid ? texture : null;
        }
        return PngSize.TryRead(file, out int width, out int height) ? new Texture(assetPath, width, height) : null;
    }
}
