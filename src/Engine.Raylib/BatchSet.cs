using System.Numerics;

namespace Engine.Raylib;

/// <summary>Groups draws by mesh (and shadow receiving) so each group is one instanced call.
/// Batches are kept between frames and only their counts reset.</summary>
internal sealed class BatchSet
{
    private readonly Dictionary<(Mesh, bool), InstanceBatch> byKey = [];
    private readonly List<InstanceBatch> active = [];

    public IReadOnlyList<InstanceBatch> Active => active;

    public void Clear()
    {
        foreach (var batch in active)
            batch.Clear();
        active.Clear();
    }

    public void Add(Mesh mesh, bool receiveShadows, in Matrix4x4 world, Color color)
    {
        if (!byKey.TryGetValue((mesh, receiveShadows), out var batch))
        {
            batch = new InstanceBatch(mesh, receiveShadows);
            byKey.Add((mesh, receiveShadows), batch);
        }
        if (batch.Count == 0)
            active.Add(batch);
        batch.Add(world, color);
    }

    /// <summary>Forgets batches of meshes that were not drawn this frame, so dropped meshes are released.</summary>
    public void Trim()
    {
        if (byKey.Count <= active.Count * 2 + 32)
            return;
        var keep = new HashSet<InstanceBatch>(active);
        foreach (var key in byKey.Keys.ToList())
        {
            if (!keep.Contains(byKey[key]))
                byKey.Remove(key);
        }
    }
}
