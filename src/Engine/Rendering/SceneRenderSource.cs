/*
 * Copies a scene's registered components into plain frame values, so later changes to a camera or
 * light property do not reach a frame already collected. Collect only appends cameras and items: a
 * reused frame must be cleared first, or the previous ones are drawn again.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Gathers a scene's live cameras, mesh renderers and first light into a frame.</summary>
public sealed class SceneRenderSource(Scene scene) : IRenderSource
{
    public Scene Scene { get; } = scene;

    public void Collect(RenderFrame frame)
    {
        var registry = RenderRegistry.For(Scene);
        foreach (var camera in registry.Cameras)
            frame.Cameras.Add(camera.ToRenderCamera());
        foreach (var renderer in registry.Renderers)
        {
            if (renderer.Mesh is null)
                continue;
            frame.Items.Add(new RenderItem
            {
                Mesh = renderer.Mesh,
                World = renderer.Transform.LocalToWorldMatrix,
                Color = renderer.Color,
                Layer = renderer.Layer,
                CastShadows = renderer.CastShadows,
                ReceiveShadows = renderer.ReceiveShadows,
            });
        }
        // Without a light the frame keeps the one it has, which is the default after Clear.
        if (registry.Lights.Count > 0)
            frame.Light = registry.Lights[0].ToRenderLight();
    }
}
