namespace Engine.Core;

/// <summary>Behaviour attached to a <see cref="GameObject"/>. The scene calls the life-cycle
/// methods: Awake once when the object is (or first becomes) active in a scene, OnEnable each
/// time it becomes active and enabled, Start once before its first Update, Update and
/// LateUpdate each frame, FixedUpdate each fixed step, OnDisable when it stops being active
/// and enabled, OnDestroy when it goes (only if it was ever awake).</summary>
public abstract partial class Component : EngineObject
{
    internal GameObject? owner;
    private bool enabled = true;

    // Life-cycle bookkeeping; reset on every copy made by Instantiate.
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool live;
    internal bool registered;

    /// <summary>The object this component sits on.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The scene of the owning object; null on templates.</summary>
    public Scene? Scene => owner?.Scene;

    public override string Name
    {
        get => owner?.Name ?? "";
        set => GameObject.Name = value;
    }

    /// <summary>A disabled component keeps its routines and delayed calls but gets no
    /// Update, LateUpdate or FixedUpdate.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || this is Transform)
                return;
            enabled = value;
            if (owner?.Scene is null || !owner.ActiveInHierarchy || IsDestroyed)
                return;
            if (value)
                ActivateIfNeeded();
            else
                DisableIfLive();
        }
    }

    /// <summary>Active in the hierarchy and enabled, with OnEnable called.</summary>
    public bool IsActiveAndEnabled => live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy made by Instantiate after its references were remapped
    /// and before its Awake; override to deep-copy mutable state the copy must not share.</summary>
    protected internal virtual void OnCloned(Component source) { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Awake (once) and OnEnable, when the object is active and the component enabled.</summary>
    internal void ActivateIfNeeded()
    {
        GameObject go = GameObject;
        Scene? scene = go.Scene;
        if (scene is null || IsDestroyed || !go.ActiveInHierarchy)
            return;
        if (!awoken)
        {
            awoken = true;
            scene.Guard(this, static c => c.Awake());
            if (IsDestroyed || !go.ActiveInHierarchy)
                return;
        }
        if (!enabled || live)
            return;
        live = true;
        scene.Register(this);
        scene.Guard(this, static c => c.OnEnable());
    }

    internal void DisableIfLive()
    {
        if (!live)
            return;
        live = false;
        Scene? scene = Scene;
        scene?.Unregister(this);
        scene?.Guard(this, static c => c.OnDisable());
    }

    /// <summary>The object left the active hierarchy: disable, and stop routines as they
    /// belong to the active object.</summary>
    internal void DeactivateForHierarchy()
    {
        DisableIfLive();
        StopAllRoutines();
    }

    /// <summary>A field-by-field copy with the life-cycle state cleared.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.awoken = copy.started = copy.startQueued = copy.live = copy.registered = false;
        copy.routines = null;
        copy.IsDestroyed = false;
        copy.DestroyQueued = false;
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Clears engine state a derived engine type keeps (transform tree links).</summary>
    internal virtual void ResetAfterClone() { }

    // Shortcuts so behaviour code reads like it would on any component-based engine.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Copies a template into this component's scene.</summary>
    protected GameObject Instantiate(GameObject template, Transform? parent = null) =>
        RequireScene().Instantiate(template, parent);

    protected GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        RequireScene().Instantiate(template, position, rotation, parent);

    private Scene RequireScene() =>
        Scene ?? throw new InvalidOperationException($"'{Name}' is not in a scene.");
}
