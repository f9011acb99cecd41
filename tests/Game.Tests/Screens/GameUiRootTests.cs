/*
 * Builds the game's interface root in a headless scene and checks what it sets up: the hub is
 * loaded, home lies under the loading screen, and the catalog and the screen classes match one to
 * one. Each test chooses the layouts it passes to GameUiRoot.Build and keeps the result in the ui
 * field, which Dispose uses to tear the root down again.
 */
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class GameUiRootTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly LogCapture log = new();
    private GameUiRoot? ui;

    public GameUiRootTests()
    {
        // Set before a test builds anything, so that saved values come from an empty store in
        // memory. xUnit creates the class anew for each test, so no profile carries over.
        Platform.Prefs = new MemoryPreferenceStore();
    }

    [Fact]
    public void TheRootStartsTheHubAndOpensHomeThenLoading()
    {
        ui = GameUiRoot.Build(engine.Scene, null, [new PlaceholderHomeLayout(), new UI_LoadingLayout()]);
        Assert.Same(ui.Manager, UIManager.Instance);
        Assert.True(UI_Config.IsLoadedDone());

        engine.Frame();

        GameObject home = UIManager.GetUi(UIID.UI_Main)!;
        GameObject loading = UIManager.GetUi(UIID.UI_Loading)!;
        Assert.True(home.ActiveSelf);
        Assert.True(loading.ActiveSelf);
        Assert.Equal(ui.Screens, home.Transform.Parent);
        // Both screens are active at once; the higher sibling index puts loading above home.
        Assert.True(loading.Transform.GetSiblingIndex() > home.Transform.GetSiblingIndex());

        engine.Advance(2.2f);
        Assert.False(loading.ActiveSelf);
        Assert.True(home.ActiveSelf);
    }

    [Fact]
    public void TheCatalogHoldsOneLayoutForEveryScreenOfTheGameInIdentifierOrder()
    {
        IReadOnlyList<IScreenLayout> layouts = ScreenCatalog.All();
        // Comparing whole sequences catches a missing layout, a second one for the same id and a
        // wrong order alike.
        Assert.Equal(Enum.GetValues<UIID>().Where(id => id != UIID.UI_None).Order(), layouts.Select(l => l.Id));

        // Built as the game builds them, the layouts give every screen class of the game once.
        ui = GameUiRoot.Build(engine.Scene, null, layouts);
        // A screen that was not built becomes a "nothing for ..." entry, so the failed comparison
        // names it instead of throwing on null.
        string[] built = [.. layouts.Select(l => UIManager.GetUi(l.Id)?.GetComponent<UIParent>()?.GetType().Name ?? $"nothing for {l.Id}").Order(StringComparer.Ordinal)];
        string[] screens = [.. typeof(UIParent).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(UIParent)) && !t.IsAbstract && !t.ContainsGenericParameters)
            .Select(t => t.Name).Order(StringComparer.Ordinal)];
        Assert.Equal(screens, built);
    }

    [Fact]
    public void ALayoutThatFailsIsLeftOut()
    {
        // The broken layout comes first, so finding the loading screen proves that the build
        // carried on after the exception.
        ui = GameUiRoot.Build(engine.Scene, null, [new BrokenLayout(), new UI_LoadingLayout()]);

        Assert.Null(UIManager.GetUi(UIID.UI_Win));
        Assert.NotNull(UIManager.GetUi(UIID.UI_Loading));
        Assert.Contains(log.Messages, l => l.Contains("UI_Win"));
        engine.RunFrames(3);
    }

    private sealed class BrokenLayout : IScreenLayout
    {
        public UIID Id => UIID.UI_Win;

        public GameObject Build(UiBuilder ui, Transform screens) => throw new InvalidOperationException("no artwork");
    }

    public void Dispose()
    {
        if (ui is not null)
            EngineObject.DestroyImmediate(ui.Root);
        log.Dispose();
        GC.SuppressFinalize(this);
    }
}
