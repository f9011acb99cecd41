/*
 * Builds a framebuffer whose sole attachment is a square depth texture, which the lit shader can
 * sample to find shadowed fragments.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A depth-only render target the key light renders into.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <param name="filtered">Lookups compare in the sampler, filtered over neighbouring texels.</param>
    public ShadowMap(int size, bool filtered)
    {
        Size = size;
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // No colour texture exists, so its id stays 0; raylib's texture mode still reads the
        // viewport size from these fields.
        target.Texture.Width = size;
        target.Texture.Height = size;
        Rlgl.EnableFramebuffer(target.Id);
        // False requests a texture rather than a renderbuffer, which shaders could not sample.
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Valid = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        // Must agree with the flag given to ShaderSources.LitFragment: sampler2DShadow needs
        // compare mode on, sampler2D needs it off.
        if (filtered)
            Gl.UseDepthCompare(target.Depth.Id);
        Target = target;
        // An incomplete framebuffer does not throw, so check Valid before drawing into Target.
        if (!Valid)
            Log.Warn("Shadow map framebuffer is incomplete; drawing without shadows.");
    }

    public int Size { get; }
    public bool Valid { get; }
    public RenderTexture2D Target { get; }

    public void Dispose()
    {
        if (Target.Depth.Id != 0)
            Rlgl.UnloadTexture(Target.Depth.Id);
        if (Target.Id != 0)
            Rlgl.UnloadFramebuffer(Target.Id);
    }
}
