using Engine;
using PilePick.Store;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Home.Economy;

/// <summary>A headless scene with a screen manager (the entry sequence held back), a fresh
/// profile and clock, a store on a hand-driven fake, and builders for the real layouts.</summary>
public abstract class EconomyFixture : ProfileFixture, IDisposable
{
    protected EconomyFixture()
    {
        Root = Engine.Scene.CreateObject("UIRoot");
        Manager = Root.AddComponent<UIManager>();
        Manager.hubLoaded = () => false;
        Screens = Engine.Scene.CreateObject("Screens", Root.Transform).Transform;
        Ui = new UiBuilder(Engine.Scene);
        Purchases = Engine.Scene.CreateObject("Store").AddComponent<GameStore>();
        Purchases.Attach(Fake);
        Engine.Frame();
    }

    protected HeadlessEngine Engine { get; } = new();

    protected GameObject Root { get; }

    protected UIManager Manager { get; }

    protected Transform Screens { get; }

    protected UiBuilder Ui { get; }

    protected GameStore Purchases { get; }

    protected FakeStore Fake { get; } = new(StoreProducts.All);

    /// <summary>Builds a screen from its layout, registers it and opens it.</summary>
    protected T Open<T>(IScreenLayout layout) where T : UIParent
    {
        // As in the game, screens are built asleep and wake when their parts are set.
        Screens.GameObject.SetActive(false);
        GameObject screen = layout.Build(Ui, Screens);
        Manager.Register(layout.Id, screen);
        Screens.GameObject.SetActive(true);
        UIManager.OpenUI(layout.Id, UI_Config.UIID.UI_None);
        return screen.GetComponent<T>()!;
    }

    /// <summary>Presses a button the way a click does (nothing happens while it is disabled).</summary>
    protected static void Press(GameObject? buttonObj) => buttonObj!.GetComponent<Button>()!.Press();

    /// <summary>Buys through a buy control and lets the fake store confirm it at once.</summary>
    protected void BuyAndConfirm(GameObject? buyButton)
    {
        Press(buyButton);
        Fake.SucceedLast();
        Purchases.Pump();
    }

    /// <summary>Game seconds in frames of 1/50 s, so every frame is one physics step.</summary>
    protected void Play(float seconds) => Engine.Advance(seconds, 0.02f);

    public new void Dispose()
    {
        EngineObject.DestroyImmediate(Purchases.GameObject);
        EngineObject.DestroyImmediate(Root);
        base.Dispose();
    }
}
