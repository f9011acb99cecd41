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

    /// <param name="distance">How far the instance is from the camera; a batch sorts by its nearest.</param>
    public void Add(Mesh mesh, bool receiveShadows, in Matrix4x4 world, Color color, float distance)
    {
        if (!byKey.TryGetValue((mesh, receiveShadows), out var batch))
        {
            batch = new InstanceBatch(mesh, receiveShadows);
            byKey.Add((mesh, receiveShadows), batch);
        }
        if (batch.Count == 0)
            active.Add(batch);
        batch.Add(world, color, distance);
    }

    /// <summary>Orders the batches nearest first, so what they hide fails the depth test before it is shaded.</summary>
    public void SortNearestFirst()
    {
        // Insertion sort: about a hundred batches, and no allocation.
        for (int i = 1; i < active.Count; i++)
        {
            var batch = active[i];
            int j = i;
            while (j > 0 && active[j - 1].Nearest > batch.Nearest)
            {
                active[j] = active[j - 1];
                j--;
            }
            active[j] = batch;
        }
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
