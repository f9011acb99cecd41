using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Raylib;

namespace PilePick.App;

/// <summary>Uploads the meshes of every registered template before play, so the first level
/// doesn't stall on uploads when its objects first come into view. In the window it runs over
/// the loading screen's first frames, a few milliseconds a frame, so neither the first frame
/// nor the loading bar waits for it.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "A per-frame upload budget of machine time; what is uploaded never depends on it")]
public sealed class MeshPreloader : Component
{
    /// <summary>Upload time allowed in one frame.</summary>
    public const double FrameBudgetMilliseconds = 3;

    private Queue<string>? paths;
    private readonly Queue<Mesh> pending = new();
    private readonly HashSet<Mesh> seen = [];
    private PrefabLibrary? library;
    private SceneRenderer? renderer;
    private int uploaded;
    private readonly Stopwatch spent = new();

    /// <summary>Uploads everything now.</summary>
    public static int Preload(PrefabLibrary library, SceneRenderer renderer)
    {
        var preloader = new MeshPreloader { library = library, renderer = renderer, paths = new Queue<string>(library.Paths) };
        while (!preloader.Done)
            preloader.Work(double.MaxValue);
        return preloader.uploaded;
    }

    /// <summary>Uploads over the coming frames, starting with the next one.</summary>
    public static MeshPreloader Start(Scene scene, PrefabLibrary library, SceneRenderer renderer)
    {
        var preloader = scene.CreateObject("MeshPreloader").AddComponent<MeshPreloader>();
        preloader.renderer = renderer;
        preloader.library = library;
        preloader.paths = new Queue<string>(library.Paths);
        return preloader;
    }

    /// <summary>Whether every mesh is on the GPU.</summary>
    public bool Done => paths is { Count: 0 } && pending.Count == 0;

    protected override void Update()
    {
        if (paths is null || Done)
            return;
        Work(FrameBudgetMilliseconds);
        if (Done)
            Log.Info($"Preloaded {uploaded} meshes in {spent.ElapsedMilliseconds} ms over the loading frames.");
    }

    /// <summary>Templates are opened (their meshes made) and meshes uploaded until the budget is spent.</summary>
    private void Work(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        spent.Start();
        while (!Done && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds)
        {
            if (pending.Count > 0)
            {
                renderer!.Preload(pending.Dequeue());
                uploaded++;
                continue;
            }
            if (library!.Load(paths!.Dequeue()) is not { } template)
                continue;
            foreach (var part in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (part.Mesh is { } mesh && seen.Add(mesh))
                    pending.Enqueue(mesh);
            }
        }
        spent.Stop();
    }
}
