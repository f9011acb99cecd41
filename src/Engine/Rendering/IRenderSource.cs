namespace Engine.Rendering;

/// <summary>Fills a frame with the cameras, meshes and light to draw.</summary>
public interface IRenderSource
{
    void Collect(RenderFrame frame);
}
