using Engine.Core;

namespace Engine.Rendering;

/// <summary>The cameras, mesh renderers and lights that are live in one scene. Components add
/// themselves when enabled and leave when disabled, so drawing never walks the hierarchy.</summary>
public sealed class RenderRegistry : ISceneSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Light> lights = [];

    /// <summary>The registry the last scene to gain one uses; what <see cref="Camera.Main"/> reads.</summary>
    public static RenderRegistry? Current
    {
        get => EngineContext.Current.RenderRegistry;
        set => EngineContext.Current.RenderRegistry = value;
    }

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The registry of a scene, created (and made current) on first use.</summary>
    public static RenderRegistry For(Scene scene)
    {
        var registry = scene.GetSystem<RenderRegistry>();
        if (registry is null)
        {
            registry = new RenderRegistry();
            scene.AddSystem(registry);
            Current = registry;
        }
        return registry;
    }

    /// <summary>The camera tagged "MainCamera" with the lowest depth, else the lowest-depth camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, any = null;
            foreach (var camera in cameras)
            {
                if (any is null || camera.Depth < any.Depth)
                    any = camera;
                if (camera.GameObject.CompareTag(Camera.MainCameraTag) && (tagged is null || camera.Depth < tagged.Depth))
                    tagged = camera;
            }
            return tagged ?? any;
        }
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(MeshRenderer renderer) => AddOnce(renderers, renderer);
    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void Add(Light light) => AddOnce(lights, light);
    internal void Remove(Light light) => lights.Remove(light);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    void ISceneSystem.FixedStep(float fixedDeltaTime) { }
    void ISceneSystem.Frame(float scaledDeltaTime, float unscaledDeltaTime) { }
}
