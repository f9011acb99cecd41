namespace Engine.Core;

/// <summary>A node of the scene graph: a name, a layer, activation, a transform and components.
/// An object made with <c>new</c> (or <see cref="CreateTemplate"/>) belongs to no scene: it is a
/// template. Templates never receive callbacks; <see cref="Scene.Instantiate(GameObject, Transform?)"/>
/// copies them into a scene, and <see cref="Scene.CreateObject"/> makes objects directly in one.</summary>
public sealed partial class GameObject : EngineObject
{
    private string name;

    private int layer;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    internal readonly List<Component> components = new(4);

    public GameObject(string name) : this(name, new Transform())
    {
    }

    /// <summary>Makes an object whose transform is a derived kind (a UI transform, for instance).</summary>
    public GameObject(string name, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.owner is not null)
            throw new ArgumentException("That transform already belongs to an object.", nameof(transform));
        this.name = name ?? "";
        Transform = transform;
        transform.owner = this;
        components.Add(transform);
    }

    /// <summary>A template: an object outside any scene, to be instantiated later.</summary>
    public static GameObject CreateTemplate(string name) => new(name);

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            Layers.Validate(value);
            layer = value;
        }
    }

    public string Tag { get; set; } = "Untagged";

    public bool CompareTag(string tag) => Tag == tag;

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Switches the object on or off. Turning it on in a scene wakes and enables its
    /// components (and those of children that become active); turning it off disables them and
    /// stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        Transform? parent = Transform.Parent;
        RefreshActiveInHierarchy(parent is null || parent.GameObject.activeInHierarchy);
    }
}
