using System.Numerics;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.Tests.Home;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Flow;

/// <summary>The whole game built headless from the shipped assets on a seeded clock and random
/// source, played through the player's pointer and keys (<see cref="Finger"/>). The start profile
/// is written before the game starts, as a player's stored one would be.</summary>
public sealed class PlayedGame : IDisposable
{
    private readonly WholeGame whole;

    public PlayedGame(Action? startProfile = null, bool rankBoard = false, IPreferenceStore? prefs = null)
    {
        StaticData.isOpen_Rank = rankBoard ? 0 : 1;
        whole = new WholeGame(prefs, startProfile);
        Finger = new Finger(whole.Engine);
    }

    public Finger Finger { get; }

    public HeadlessEngine Engine => whole.Engine;

    /// <summary>The screen the player faces: the top one that is not closing.</summary>
    public UIID Facing => TopScreen(includeClosing: false)?.GetUiId() ?? UIID.UI_None;

    public static bool Showing(UIID id) => UIManager.IsShowing(id);

    public static T Screen<T>(UIID id) where T : UIParent => UIManager.GetUi(id)!.GetComponent<T>()!;

    /// <summary>Runs until the loading screen has made way for the home screen.</summary>
    public void StartHome()
    {
        Assert.True(Until(() => Facing != UIID.UI_Loading && Showing(UIID.UI_Main), 600), $"on {Facing}");
        Advance(0.6f);
    }

    /// <summary>The shown button of that name on the screen the player faces.</summary>
    public GameObject Control(string name)
    {
        UIParent? screen = TopScreen(includeClosing: false);
        Assert.NotNull(screen);
        Button? button = screen!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.IsActiveAndEnabled);
        Assert.True(button is not null, $"no {name} on {screen.GetUiId()}");
        return button!.GameObject;
    }

    /// <summary>Clicks the shown button of that name on the screen the player faces once it stands
    /// still (failing when the tap does not reach it); returns where it was tapped.</summary>
    public Vector2 Tap(string control)
    {
        GameObject button = Control(control);
        Finger.WaitUntilStill(button);
        Vector2 at = Finger.CentreOf(button);
        Finger.Click(button);
        return at;
    }

    /// <summary>Turns the wheel over the facing screen's list until the named button stands wholly
    /// inside it, then taps it as <see cref="Tap"/> does.</summary>
    public Vector2 TapInList(string control)
    {
        GameObject button = Control(control);
        ScrollRect list = button.GetComponentInParent<ScrollRect>()!;
        Rect Bounds(GameObject element) => ((RectTransform)element.Transform).GetWorldBounds();
        Finger.WaitUntilStill(list.GameObject);
        Assert.True(Finger.ScrollUntil(list.GameObject, -1f, () => Bounds(button).Y >= Bounds(list.GameObject).Y), $"{control} never scrolled into view");
        return Tap(control);
    }

    /// <summary>Taps a shown button of that name outside the screens (a store dialog).</summary>
    public void TapOverlay(string name)
    {
        Button? button = Engine.Scene.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.IsActiveAndEnabled
            && b.GetComponentInParent<UIParent>() is null);
        Assert.True(button is not null, $"no {name} outside the screens");
        Finger.Click(button!.GameObject);
    }

    public void DoubleTap(string control) => Finger.DoubleTap(Control(control));

    public void Back() => Finger.Key(KeyCode.Escape);

    public void Advance(float seconds) => Finger.Run(seconds);

    /// <summary>Frames until the condition holds; a full-screen ad on the way is closed as a
    /// player closes it, once its close button shows.</summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Engine.Scene.FindObjectOfType<DesktopAdView>()?.CloseButton is { ActiveInHierarchy: true } close)
                Finger.Click(close);
            else
                Finger.Frame();
        }
        return condition();
    }

    /// <summary>From home into the level: the start button, then the start screen's.</summary>
    public void StartLevel()
    {
        Tap("StartGame");
        Advance(0.6f);
        Tap("StartGame");
        Assert.True(Until(() => CM_Game.instance is { gameState: GameState.Playing } && UI_Play.instance is { isStart: true }, 600));
    }

    /// <summary>Picks objects through the pointer the way a careful player does until the level is decided.</summary>
    public void PlayToTheEnd()
    {
        bool decided = Until(() =>
        {
            if (CM_Game.instance is not { gameState: GameState.Playing })
                return CM_Game.instance is { gameState: GameState.Result };
            if (Facing == UIID.UI_Play && FieldPicker.NextPick() is { } point)
            {
                Finger.TapAt(point);
                Advance(0.3f);
            }
            return false;
        }, 60 * 120);
        Assert.True(decided, $"level still on at {Facing}");
        // The end-of-level count runs before the result screen opens.
        Assert.True(Until(() => Facing != UIID.UI_Play, 60 * 10), "no result screen");
    }

    /// <summary>Taps through the win screen's payout stages, as the autoplayer would, up to the
    /// summary with its way home.</summary>
    public void ThroughThePayout()
    {
        string[] onward = ["Claim", "Open", "ClaimChest", "SkipChest", "Ok", "Close"];
        bool summary = Until(() =>
        {
            if (Facing == UIID.UI_Win && (HasControl("ReturnMain") || HasControl("NextLevel")))
                return true;
            if (onward.FirstOrDefault(HasControl) is { } next)
            {
                Tap(next);
                Advance(0.6f);
            }
            return false;
        }, 60 * 60);
        Assert.True(summary, $"no summary, on {Facing}: " + string.Join(" ", TopScreen(false)!.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name + (b.interactable ? "" : "(off)"))));
    }

    public bool HasControl(string name) =>
        TopScreen(includeClosing: false)?.GetComponentsInChildren<Button>().Any(b => b.GameObject.Name == name && b.IsActiveAndEnabled && b.interactable
            && Uncovered(b.GameObject)) == true;

    // A button under an ad or a dialog is there but cannot be tapped yet.
    private static bool Uncovered(GameObject button) =>
        EventSystem.current?.RaycastAll(Finger.CentreOf(button), out _) is { } hit && hit.Transform.IsChildOf(button.Transform);

    /// <summary>Lets the level clock run out with nothing picked.</summary>
    public void WaitOutTheClock() =>
        Assert.True(Until(() => Facing == UIID.UI_Relive, 60 * 400), $"no revival offer, on {Facing}");

    private static UIParent? TopScreen(bool includeClosing)
    {
        UIParent? top = null;
        foreach (GameObject? screen in UIManager.Instance.Uis)
        {
            if (screen is not { ActiveInHierarchy: true } || screen.GetComponent<UIParent>() is not { } parent)
                continue;
            if (!includeClosing && parent.IsClosing)
                continue;
            if (top is null || screen.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex())
                top = parent;
        }
        return top;
    }

    public void Dispose()
    {
        Finger.Dispose();
        whole.Dispose();
    }
}
