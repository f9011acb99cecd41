using Engine.Platform;

namespace Engine.Core;

/// <summary>Keeps copies of templates for reuse: per-template sub-pools (<see cref="TemplatePool"/>)
/// that pre-create, hand out (<see cref="Spawn(string)"/>) and take back instances, and cull spare
/// ones on game time. Idle instances sit inactive under the pool's object.</summary>
public sealed class ObjectPool : Component
{
    private readonly List<TemplatePool> templatePools = new();
    private readonly Dictionary<GameObject, TemplatePool> owners = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reportedMissing = new();

    /// <summary>The per-template settings, in the order they were added.</summary>
    public IReadOnlyList<TemplatePool> TemplatePools => templatePools;

    public bool Contains(TemplatePool templatePool) => templatePools.Contains(templatePool);

    public TemplatePool? GetTemplatePool(GameObject template)
    {
        foreach (TemplatePool pool in templatePools)
        {
            if (pool.Template == template)
                return pool;
        }
        return null;
    }

    public TemplatePool? GetTemplatePool(string templateName)
    {
        foreach (TemplatePool pool in templatePools)
        {
            if (pool.Template.Name == templateName)
                return pool;
        }
        return null;
    }

    /// <summary>Adds a sub-pool and pre-creates its instances. A record already here, or a second
    /// record for a template that has one, changes nothing (false).</summary>
    public bool CreateTemplatePool(TemplatePool templatePool)
    {
        ArgumentNullException.ThrowIfNull(templatePool);
        if (templatePools.Contains(templatePool))
            return false;
        if (GetTemplatePool(templatePool.Template) is not null)
        {
            Log.Warn($"Pool '{Name}' already holds template '{templatePool.Template.Name}'.");
            return false;
        }
        templatePools.Add(templatePool);
        int preload = templatePool.LimitInstances ? Math.Min(templatePool.PreloadAmount, templatePool.LimitAmount) : templatePool.PreloadAmount;
        for (int i = 0; i < preload; i++)
            templatePool.despawned.Add(MakeInstance(templatePool));
        return true;
    }

    /// <summary>An instance of the template with that name, active; null (logged once per name)
    /// when no sub-pool has it, or when its limit is reached without reuse.</summary>
    public GameObject? Spawn(string templateName)
    {
        TemplatePool? pool = GetTemplatePool(templateName);
        if (pool is null)
        {
            ReportMissing(templateName);
            return null;
        }
        return Spawn(pool);
    }

    public GameObject? Spawn(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        TemplatePool? pool = GetTemplatePool(template);
        if (pool is null)
        {
            ReportMissing(template.Name);
            return null;
        }
        return Spawn(pool);
    }

    private GameObject? Spawn(TemplatePool pool)
    {
        pool.DropDestroyed();
        GameObject? instance = null;
        if (pool.despawned.Count > 0)
        {
            instance = pool.despawned[^1];
            pool.despawned.RemoveAt(pool.despawned.Count - 1);
        }
        else if (pool.LimitInstances && pool.TotalCount >= pool.LimitAmount)
        {
            if (!pool.LimitFifo || pool.spawned.Count == 0)
                return null;
            instance = pool.spawned[0];
            pool.spawned.RemoveAt(0);
            instance.SetActive(false); // the reused instance goes through disable/enable like a fresh one
        }
        instance ??= MakeInstance(pool);
        pool.spawned.Add(instance);
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Takes an instance back: it goes inactive under the pool. Anything else is ignored.</summary>
    public void Despawn(GameObject instance)
    {
        if (instance is null || instance.IsDestroyed || !owners.TryGetValue(instance, out TemplatePool? pool))
            return;
        if (!pool.spawned.Remove(instance))
            return;
        instance.SetActive(false);
        if (instance.Transform.Parent != Transform)
            instance.Transform.SetParent(Transform, false);
        pool.despawned.Add(instance);
    }

    public void Despawn(Transform instance) => Despawn(instance.GameObject);

    public void DespawnAll()
    {
        foreach (TemplatePool pool in templatePools)
        {
            pool.DropDestroyed();
            for (int i = pool.spawned.Count - 1; i >= 0; i--)
                Despawn(pool.spawned[i]);
        }
    }

    /// <summary>Destroys an instance and forgets it; objects the pool does not know are destroyed as well.</summary>
    public void DestroyInstance(GameObject instance)
    {
        if (instance is null)
            return;
        if (owners.Remove(instance, out TemplatePool? pool))
        {
            pool.spawned.Remove(instance);
            pool.despawned.Remove(instance);
        }
        Destroy(instance);
    }

    /// <summary>Culling: once spare instances pile up above the mark, wait the delay, then destroy
    /// the oldest spares, a bounded number per pass, until the mark is met.</summary>
    protected override void Update()
    {
        double now = Scene!.Time.TimeAsDouble;
        foreach (TemplatePool pool in templatePools)
        {
            if (!pool.CullDespawned || pool.despawned.Count <= pool.CullAbove)
            {
                pool.cullPending = false;
                continue;
            }
            if (!pool.cullPending)
            {
                pool.cullPending = true;
                pool.cullAt = now + pool.CullDelay;
                continue;
            }
            if (now + 1e-5 < pool.cullAt)
                continue;
            pool.DropDestroyed();
            int culled = 0;
            while (pool.despawned.Count > pool.CullAbove && culled < pool.CullMaxPerPass)
            {
                GameObject spare = pool.despawned[0];
                pool.despawned.RemoveAt(0);
                owners.Remove(spare);
                Destroy(spare);
                culled++;
            }
            pool.cullPending = pool.despawned.Count > pool.CullAbove;
            pool.cullAt = now + pool.CullDelay;
        }
    }

    protected override void OnDestroy()
    {
        templatePools.Clear();
        owners.Clear();
    }

    private GameObject MakeInstance(TemplatePool pool)
    {
        Scene scene = Scene ?? throw new InvalidOperationException($"Pool '{Name}' is not in a scene.");
        GameObject instance = scene.InstantiateInactive(pool.Template, Transform);
        owners[instance] = pool;
        return instance;
    }

    private void ReportMissing(string templateName)
    {
        if (reportedMissing.Add(templateName))
            Log.Warn($"Pool '{Name}' has no template named '{templateName}'.");
    }
}
