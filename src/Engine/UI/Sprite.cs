using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture for images: a texture (or an asset path loaded when first drawn), the part
/// of it to show in texture pixels from its bottom-left, and nine-slice borders in texture pixels.</summary>
public sealed class Sprite
{
    private readonly Rect? region;

    public Sprite(Texture texture, Rect? region = null, NineSlice border = default)
    {
        texture_ = texture;
        TexturePath = texture.Path;
        this.region = region;
        this.border = border;
    }

    /// <summary>A sprite whose texture the drawing backend loads by asset path on first use.</summary>
    public Sprite(string texturePath, Rect? region = null, NineSlice border = default)
    {
        TexturePath = texturePath;
        this.region = region;
        this.border = border;
    }

    private Texture? texture_;

    public string TexturePath { get; }

    public Texture? texture => texture_;

    public NineSlice border { get; }

    /// <summary>The shown part in texture pixels (the whole texture unless a region was given).</summary>
    public Rect rect => region ?? (texture_ is null ? default : new Rect(0f, 0f, texture_.Width, texture_.Height));

    public Vector2 size => rect.Size;

    /// <summary>The shown part as texture coordinates 0..1.</summary>
    public Rect uv
    {
        get
        {
            if (texture_ is null || !texture_.IsValid)
                return new Rect(0f, 0f, 1f, 1f);
            Rect r = rect;
            return new Rect(r.X / texture_.Width, r.Y / texture_.Height, r.Width / texture_.Width, r.Height / texture_.Height);
        }
    }

    /// <summary>The texture, loading it through the drawing surface when only the path is known.</summary>
    internal Texture? Resolve(ICanvas? surface)
    {
        if (texture_ is null && surface is not null)
            texture_ = surface.GetTexture(TexturePath);
        return texture_ is { IsValid: true } ? texture_ : null;
    }
}
