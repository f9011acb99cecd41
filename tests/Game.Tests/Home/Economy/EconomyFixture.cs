using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.Tests.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

/// <summary>A headless scene with a screen manager (the entry sequence held back), a fresh
/// profile and clock, a store on a hand-driven fake, and builders for the real layouts.</summary>
public abstract class EconomyFixture : ProfileFixture, IDisposable
{
    protected EconomyFixture()
    {
        // A canvas and an event system on the root, as the game's interface root has, so taps land.
        Root = UiFactory.CreateElement(Engine.Scene, "UIRoot", null);
        Root.AddComponent<Canvas>();
        Root.AddComponent<EventSystem>();
        Manager = Root.AddComponent<UIManager>();
        Manager.hubLoaded = () => false;
        var screens = (RectTransform)UiFactory.CreateElement(Engine.Scene, "Screens", Root.Transform).Transform;
        screens.StretchToParent();
        Screens = screens;
        Finger = new Finger(Engine);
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

    /// <summary>The player's pointer: every press goes through it and the event system.</summary>
    protected Finger Finger { get; }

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
        UIManager.OpenUI(layout.Id, UIID.UI_None);
        return screen.GetComponent<T>()!;
    }

    /// <summary>Taps the middle of a button as a player does: a hidden, covered or disabled one does nothing.</summary>
    protected void Press(GameObject? buttonObj) => Finger.ClickWhenStill(buttonObj!);

    /// <summary>Turns the wheel over the shop's list until the whole button shows in it, as a player
    /// scrolls to a pack below the fold before tapping it.</summary>
    protected void ScrollTo(UI_Shop shop, GameObject? button)
    {
        GameObject viewport = shop.m_List_Scroll!.viewport!.GameObject;
        Rect Bounds(GameObject o) => ((RectTransform)o.Transform).GetWorldBounds();
        bool Shows() => Bounds(viewport) is var v && Bounds(button!) is var b
            && b.Y >= v.Y && b.YMax <= v.YMax && b.X >= v.X && b.XMax <= v.XMax;
        // World y grows upwards: a button below the list needs the wheel turned towards the player.
        float notches = Bounds(button!).Y < Bounds(viewport).Y ? -1f : 1f;
        Assert.True(Finger.ScrollUntil(viewport, notches, Shows), $"{button!.Name} never scrolled into the shop's list");
    }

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
        Finger.Dispose();
        EngineObject.DestroyImmediate(Purchases.GameObject);
        EngineObject.DestroyImmediate(Root);
        base.Dispose();
    }
}
