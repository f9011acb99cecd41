namespace Engine.Core;

/// <summary>The settings and the instances of one template inside an <see cref="ObjectPool"/>.</summary>
public sealed class TemplatePool(GameObject template)
{
    public GameObject Template { get; } = template ?? throw new ArgumentNullException(nameof(template));

    /// <summary>Instances made when the sub-pool is created.</summary>
    public int PreloadAmount { get; set; } = 1;

    /// <summary>When set, no more than <see cref="LimitAmount"/> instances exist.</summary>
    public bool LimitInstances { get; set; }

    public int LimitAmount { get; set; } = 100;

    /// <summary>At the limit, reuse the oldest spawned instance instead of refusing.</summary>
    public bool LimitFifo { get; set; }

    /// <summary>When set, spare instances above <see cref="CullAbove"/> are destroyed over time.</summary>
    public bool CullDespawned { get; set; }

    public int CullAbove { get; set; } = 50;

    /// <summary>Game seconds spare instances may pile up before a cull pass.</summary>
    public float CullDelay { get; set; } = 60f;

    public int CullMaxPerPass { get; set; } = 5;

    internal readonly List<GameObject> spawned = new();
    internal readonly List<GameObject> despawned = new();
    internal bool cullPending;
    internal double cullAt;

    public int SpawnedCount => spawned.Count;

    public int DespawnedCount => despawned.Count;

    public int TotalCount => spawned.Count + despawned.Count;

    /// <summary>Forgets instances destroyed behind the pool's back (effects that destroy themselves).</summary>
    internal void DropDestroyed()
    {
        spawned.RemoveAll(static g => g.IsDestroyed || g.DestroyQueued);
        despawned.RemoveAll(static g => g.IsDestroyed || g.DestroyQueued);
    }
}
