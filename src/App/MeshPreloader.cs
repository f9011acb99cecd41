using Engine;
using Engine.Raylib;

namespace PilePick.App;

/// <summary>Uploads the meshes of every registered template before play, so the first level
/// doesn't stall on uploads when its objects first come into view.</summary>
public static class MeshPreloader
{
    public static int Preload(PrefabLibrary library, SceneRenderer renderer)
    {
        var seen = new HashSet<Mesh>();
        foreach (string path in library.Paths.ToList())
        {
            if (library.Load(path) is not { } template)
                continue;
            foreach (var part in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (part.Mesh is { } mesh && seen.Add(mesh))
                    renderer.Preload(mesh);
            }
        }
        return seen.Count;
    }
}
