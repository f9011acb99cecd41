using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Where the 3D cameras draw before the interface goes on top: multisampled where the
/// driver offers it (smooth edges), and kept between frames, so a frame whose scene did not
/// change only copies it into the game view again.</summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D target;
    private uint colourBuffer, depthBuffer;

    public SceneTarget(int width, int height, int samples)
    {
        Width = width;
        Height = height;
        samples = Gl.Multisample ? Math.Min(samples, Gl.MaxSampleCount()) : 0;
        if (samples > 1)
        {
            uint id = Rlgl.LoadFramebuffer();
            Rlgl.EnableFramebuffer(id);
            colourBuffer = Gl.AttachMultisampleBuffer(samples, Gl.Rgba8, Gl.ColorAttachment0, width, height);
            depthBuffer = Gl.AttachMultisampleBuffer(samples, Gl.DepthComponent24, Gl.DepthAttachment, width, height);
            bool complete = Rlgl.FramebufferComplete(id);
            Rlgl.DisableFramebuffer();
            if (complete)
            {
                target = new RenderTexture2D { Id = id };
                target.Texture.Width = width;
                target.Texture.Height = height;
                Samples = samples;
                return;
            }
            Log.Warn($"A {samples}-sample scene buffer is not supported here; drawing without smoothing edges.");
            Release(id);
        }
        target = LoadRenderTexture(width, height);
        Samples = 0;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Samples a pixel (0 when the scene draws into a plain texture).</summary>
    public int Samples { get; }

    public RenderTexture2D Target => target;

    /// <summary>Copies (and, multisampled, resolves) the picture into the game view's target of the same size.</summary>
    public void CopyInto(RenderTexture2D view)
    {
        Gl.BlitColour(target.Id, view.Id, Width, Height);
    }

    /// <summary>Copies one rectangle of the picture into the same place of the view's target
    /// (corners from the bottom-left).</summary>
    public void CopyInto(RenderTexture2D view, int x0, int y0, int x1, int y1)
    {
        Gl.StretchColour(target.Id, view.Id, x0, y0, x1, y1, x0, y0, x1, y1);
    }

    private void Release(uint id)
    {
        // Unloading the framebuffer deletes its depth attachment itself.
        if (id != 0)
            Rlgl.UnloadFramebuffer(id);
        else
            Gl.DeleteRenderbuffer(depthBuffer);
        Gl.DeleteRenderbuffer(colourBuffer);
        colourBuffer = depthBuffer = 0;
    }

    public void Dispose()
    {
        if (Samples > 1)
            Release(target.Id);
        else if (target.Id != 0)
            UnloadRenderTexture(target);
        target = default;
    }
}
