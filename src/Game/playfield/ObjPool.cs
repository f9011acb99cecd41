using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The game's thin layer over the engine pool: registers effect templates once, under
/// fixed options, and hands out instances by template name.</summary>
internal class ObjPool : GameSingleton<ObjPool>
{
    // Fixed options of every registration.
    private const int PreloadAmount = 1;
    private const bool LimitInstances = false;
    private const bool LimitFifo = false;
    private const int LimitAmount = 50;
    private const bool CullDespawned = true;
    private const int CullAbove = 5;
    private const float CullDelay = 2f;
    private const int CullMaxPerPass = 5;

    /// <summary>The engine pool holding every instance (set in the editor; else the one on this object).</summary>
    public ObjectPool? m_Pool;

    /// <summary>Known templates: the editor's entries, then those added by <see cref="OnAddPool"/>.</summary>
    public List<GameObject?> objTra_List = new();

    /// <summary>One record per registered template, in registration order.</summary>
    public List<TemplatePool> objRefabPool_List = new();

    protected override void Awake()
    {
        base.Awake();
        m_Pool ??= GetComponent<ObjectPool>();
    }

    protected override void Start() => OnPoolInit();

    public void OnPoolInit()
    {
        for (int i = 0; i < objTra_List.Count; i++)
        {
            GameObject? template = objTra_List[i];
            // Templates added by OnAddPool before this first frame already have their record.
            if (template is null || HasRecord(template))
                continue;
            var record = new TemplatePool(template);
            objRefabPool_List.Add(record);
            OnRegisterPool(record, PreloadAmount, LimitInstances, LimitFifo, LimitAmount, CullDespawned, CullAbove, CullDelay, CullMaxPerPass);
        }
    }

    public void OnAddPool(GameObject obj)
    {
        if (objTra_List.Contains(obj))
            return;
        objTra_List.Add(obj);
        var record = new TemplatePool(obj);
        objRefabPool_List.Add(record);
        OnRegisterPool(record, PreloadAmount, LimitInstances, LimitFifo, LimitAmount, CullDespawned, CullAbove, CullDelay, CullMaxPerPass);
    }

    private bool HasRecord(GameObject template)
    {
        foreach (TemplatePool record in objRefabPool_List)
        {
            if (record.Template == template)
                return true;
        }
        return false;
    }

    private void OnRegisterPool(TemplatePool record, int preloadAmount, bool limitInstances, bool limitFifo, int limitAmount,
        bool cullDespawned, int cullAbove, float cullDelay, int cullMaxPerPass)
    {
        if (m_Pool is null || m_Pool.Contains(record))
            return;
        record.PreloadAmount = preloadAmount;
        record.LimitInstances = limitInstances;
        record.LimitFifo = limitFifo;
        record.LimitAmount = limitAmount;
        record.CullDespawned = cullDespawned;
        record.CullAbove = cullAbove;
        record.CullDelay = cullDelay;
        record.CullMaxPerPass = cullMaxPerPass;
        m_Pool.CreateTemplatePool(record);
    }

    public GameObject? GetPoolObj(string name) => m_Pool?.Spawn(name);

    public GameObject? GetPoolObj(int id)
    {
        // An index past the list would throw mid-frame; treat it as a missed lookup.
        GameObject? template = id >= 0 && id < objTra_List.Count ? objTra_List[id] : null;
        if (template is null)
        {
            Log.Warn($"ObjPool: no template at index {id}.");
            return null;
        }
        return m_Pool?.Spawn(template);
    }

    public void OnDespawn(GameObject _obj) => m_Pool?.Despawn(_obj);

    public void OnDespawn(Transform _tra) => m_Pool?.Despawn(_tra);

    public void OnDespawnAll() => m_Pool?.DespawnAll();

    public void OnDestroyObj(GameObject obj) => m_Pool?.DestroyInstance(obj);
}
