using Engine.Core;

namespace Engine.Platform;

/// <summary>Object templates by asset path. Templates are built in code on first use and kept, so
/// every later load hands out the same template to instantiate from.</summary>
public sealed class PrefabLibrary
{
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) how the template at a path is built.</summary>
    public void Register(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        builders[path] = build;
        templates.Remove(path);
    }

    public bool Contains(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>The template at a path, or null when nothing is registered there.</summary>
    public GameObject? Load(string path)
    {
        if (templates.TryGetValue(path, out var template))
            return template;
        if (!builders.TryGetValue(path, out var build))
            return null;
        template = build();
        templates[path] = template;
        return template;
    }
}
