using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>A headless scene with a screen manager on an interface root (canvas and event system), a fresh in-memory
/// profile and captured log lines; the manager goes away afterwards.</summary>
public abstract class ScreenFixture : IDisposable
{
    private readonly LogCapture log = new();

    protected ScreenFixture()
    {
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Random = new SeededRandom(42);
        // A canvas and an event system on the root, as the game's interface root has, so taps land.
        Root = UiFactory.CreateElement(Engine.Scene, "UIRoot", null);
        Root.AddComponent<Canvas>();
        Root.AddComponent<EventSystem>();
        Manager = Root.AddComponent<UIManager>();
        Manager.hubLoaded = () => HubReady;
        Screens = UiFactory.CreateElement(Engine.Scene, "Screens", Root.Transform);
        ((RectTransform)Screens.Transform).StretchToParent();
    }

    protected HeadlessEngine Engine { get; } = new();

    protected GameObject Root { get; }

    protected GameObject Screens { get; }

    protected UIManager Manager { get; }

    protected bool HubReady { get; set; }

    protected IReadOnlyList<string> LogLines => log.Messages;

    /// <summary>A screen object with a recording screen component, registered (hidden) under its id.</summary>
    protected ProbeScreen AddScreen(UIID id)
    {
        GameObject go = Engine.Scene.CreateObject(id.ToString(), Screens.Transform);
        var screen = go.AddComponent<ProbeScreen>();
        Manager.Register(id, go);
        return screen;
    }

    protected static bool Visible(Component screen) => screen.GameObject.ActiveInHierarchy;

    public virtual void Dispose()
    {
        EngineObject.DestroyImmediate(Root);
        log.Dispose();
        GC.SuppressFinalize(this);
    }
}
