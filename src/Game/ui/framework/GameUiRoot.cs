using PilePick.Profile;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The interface root: one object carrying the canvas, the event system, the service hub
/// and the screen manager, with every screen this build has built under it (hidden). The app
/// calls <see cref="Build"/> once; the manager then waits for the hub and opens the first screens.</summary>
public sealed class GameUiRoot
{
    private GameUiRoot(GameObject root, Transform screens)
    {
        Root = root;
        Screens = screens;
        Canvas = root.GetComponent<Canvas>()!;
        Events = root.GetComponent<EventSystem>()!;
        Hub = root.GetComponent<UI_Config>()!;
        Manager = root.GetComponent<UIManager>()!;
    }

    public GameObject Root { get; }

    /// <summary>The layer the screens live in, in drawing order.</summary>
    public Transform Screens { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public UI_Config Hub { get; }

    public UIManager Manager { get; }

    /// <summary>Builds the root and the screens of <paramref name="layouts"/> (all of this build's
    /// by default). Everything wakes together at the end, the hub first, so the hub is up before
    /// any screen. A layout that fails to build is logged and left out.</summary>
    public static GameUiRoot Build(Scene scene, Camera? mainCamera = null, IEnumerable<IScreenLayout>? layouts = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!UiSkin.IsInstalled)
            Log.Info("Interface skin not installed: panels and buttons draw as plain boxes.");
        // The layouts show texts as they are built: the language comes first.
        Texts.StartLanguage();
        GameObject root = UiFactory.CreateElement(scene, "UIRoot", null);
        root.SetActive(false);
        ApplyTextSize(root.AddComponent<Canvas>());
        root.AddComponent<EventSystem>();
        root.AddComponent<FocusNavigator>().preference = MainActions.Rank;
        root.AddComponent<UI_Config>().MainCamera = mainCamera;
        var manager = root.AddComponent<UIManager>();
        var ui = new UiBuilder(scene);
        GameObject screens = ui.Element(root.Transform, "Screens");
        ((RectTransform)screens.Transform).StretchToParent();
        foreach (IScreenLayout layout in layouts ?? ScreenCatalog.All())
            Add(ui, manager, screens.Transform, layout);
        root.SetActive(true);
        return new GameUiRoot(root, screens.Transform);
    }

    private static void Add(UiBuilder ui, UIManager manager, Transform screens, IScreenLayout layout)
    {
        GameObject? screen = null;
        try
        {
            screen = layout.Build(ui, screens);
            if (manager.findUi(layout.Id) is { } earlier)
            {
                Log.Warn($"Two layouts for {layout.Id}; the later one ({layout.GetType().Name}) is used.");
                EngineObject.DestroyImmediate(earlier);
            }
            manager.Register(layout.Id, screen);
        }
        catch (Exception e)
        {
            Log.Error($"Screen {layout.Id} not built ({layout.GetType().Name}): {e.Message}");
            if (screen is not null)
                EngineObject.DestroyImmediate(screen);
        }
    }

    /// <summary>Puts the stored text size on the interface's canvas.</summary>
    public static void ApplyTextSize(Canvas? canvas)
    {
        if (canvas is not null)
            canvas.textScale = UserData.TextScale();
    }
}
