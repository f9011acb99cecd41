namespace Engine.Tests.Core.Fixtures;

/// <summary>Writes every life-cycle call into a shared journal as "name.Event".</summary>
public sealed class Recorder : Component
{
    private static readonly AsyncLocal<List<string>?> ambient = new();

    /// <summary>Journal a new recorder writes to, so even its Awake is caught; each test's flow has
    /// its own, as tests run side by side.</summary>
    public static List<string>? Ambient
    {
        get => ambient.Value;
        set => ambient.Value = value;
    }

    public List<string>? Journal = Ambient;

    /// <summary>Run inside Update, after journaling it.</summary>
    public Action<Recorder>? OnUpdateDo;

    /// <summary>Run inside OnDestroy, after journaling it.</summary>
    public Action<Recorder>? OnDestroyDo;

    // Copies share the journal (a copy would otherwise get its own list).
    protected internal override void OnCloned(Component source) => Journal = ((Recorder)source).Journal;

    private void Note(string what) => Journal?.Add($"{Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy()
    {
        Note("OnDestroy");
        OnDestroyDo?.Invoke(this);
    }

    protected override void Update()
    {
        Note("Update");
        OnUpdateDo?.Invoke(this);
    }
}
