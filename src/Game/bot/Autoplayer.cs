using System.Numerics;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Bot;

/// <summary>Plays the game unattended through the same pointer a player uses (or keys or a pad
/// alone, moving the focus and the field cursor): it owns the input source while enabled, and
/// every so often taps the next button of the top screen (in
/// <see cref="ButtonOrder"/>), the close button of a full-screen ad, or, during play, the object
/// that best completes the tray's groups. Pacing runs on real time so a frozen game (an ad on
/// show) is still seen to.</summary>
public sealed class Autoplayer : PointerBot
{
    /// <summary>Buttons it presses, by element name, most wanted first: into a level, through the
    /// payouts, and home again.</summary>
    public static readonly string[] ButtonOrder =
        ["StartGame", "Claim", "Open", "ClaimChest", "Ok", "ReturnMain", "Main", "GiveUp", "NextLevel", "Close"];

    /// <summary>Real seconds between two taps on screens.</summary>
    public float tapInterval = 0.6f;
    /// <summary>Real seconds between two picks on the field.</summary>
    public float pickInterval = 0.45f;

    /// <summary>Presses the magnet on the level start screen, then undo and a hint during play,
    /// once each a level (pointer only).</summary>
    public bool UseProps { get; set; }

    private readonly PropTurns props = new();
    private DesktopAdView? adView;
    private bool lookedForAds;
    private float wait = 1f;
    private float idle;
    private bool idleReported;

    /// <summary>Real seconds without a tap after which the autoplayer says where it is stuck.</summary>
    public const float IdleReportSeconds = 10f;

    /// <summary>The name of each button tapped and "pick" for each field tap, in order.</summary>
    public List<string> Taps { get; } = [];

    public event Action<string>? Tapped;

    protected override void Update()
    {
        // The tap (or key) of the last frame has been seen by everyone: end it.
        Finger.NextFrame();
        Hands.Release();
        wait -= Scene!.Time.UnscaledDeltaTime;
        if (wait > 0f)
            return;
        if (AdCloseButton() is { } close)
        {
            if (Using == BotInput.Pointer)
                TapAt(close, "AdClose", tapInterval);
            else
            {
                // The back key answers a full-screen ad first.
                Hands.Back();
                Did("AdClose", tapInterval);
            }
            return;
        }
        GameObject? top = ScreenProbe.TopScreen();
        idle += Scene.Time.UnscaledDeltaTime;
        if (idle > IdleReportSeconds && !idleReported)
        {
            idleReported = true;
            Log.Warn($"autoplay: nothing to press on {top?.Name ?? "no screen"} ({Describe(top)})");
        }
        if (top is null || top.GetComponent<UI_Loading>() is not null)
            return;
        if (UseProps && Using == BotInput.Pointer && props.Next(top) is { } prop)
        {
            TapAt(prop.GameObject, prop.GameObject.Name, tapInterval);
            return;
        }
        if (NextButton(top, Using != BotInput.Pointer) is { } button)
        {
            if (Using == BotInput.Pointer)
                TapAt(button.GameObject, button.GameObject.Name, tapInterval);
            else if (Hands.StepTowards(button) == true)
                Did(button.GameObject.Name, tapInterval);
            return;
        }
        if (top.GetComponent<UIParent>()?.GetUiId() != UIID.UI_Play)
            return;
        if (Using != BotInput.Pointer)
        {
            if (Hands.FieldStep(mayPick: true))
                Did("pick", pickInterval);
        }
        else if (FieldPicker.NextPick() is { } point)
        {
            Tap(point, "pick", pickInterval);
            props.Picked();
        }
    }

    private void TapAt(GameObject element, string name, float pause) => Tap(ScreenProbe.Centre(element), name, pause);

    private void Tap(Vector2 point, string name, float pause)
    {
        Finger.Tap(point);
        Did(name, pause);
    }

    private void Did(string name, float pause)
    {
        wait = pause;
        idle = 0f;
        idleReported = false;
        Taps.Add(name);
        Tapped?.Invoke(name);
    }

    private GameObject? AdCloseButton()
    {
        if (!lookedForAds)
        {
            adView = Scene!.FindObjectOfType<DesktopAdView>();
            lookedForAds = true;
        }
        return adView?.CloseButton is { ActiveInHierarchy: true } close ? close : null;
    }

    /// <summary>The most wanted button of the screen that a tap at its centre would really press.</summary>
    private static Button? NextButton(GameObject screen, bool byFocus)
    {
        List<Button> buttons = screen.GetComponentsInChildren<Button>();
        foreach (string name in ButtonOrder)
        {
            foreach (Button button in buttons)
            {
                if (button.GameObject.Name == name && ScreenProbe.Pressable(button) && (!byFocus || BotHands.CanReach(button)))
                    return button;
            }
        }
        return null;
    }

    /// <summary>The screen's visible buttons and whether a tap would reach them, for the stuck report.</summary>
    private static string Describe(GameObject? screen)
    {
        if (screen is null)
            return "";
        IEnumerable<string> parts = screen.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled)
            .Select(b => $"{b.GameObject.Name}{(b.interactable ? "" : " off")}{(ScreenProbe.Reachable(b) ? "" : " covered")}");
        return string.Join(", ", parts);
    }
}
