using System.Numerics;
using PilePick.Monetization.Store;
using PilePick.UI.Framework;

namespace PilePick.App;

/// <summary>The monkey's double clicks: the second click may press only the control the first one
/// pressed (a control that stays takes two clicks), or, when the first pressed nothing (the spot had
/// not settled), only the control that stood there before the first. Any other control, and with it
/// any purchase question, screen or panel it opens, came there through the first click before the
/// player could have seen it.</summary>
public sealed class DoubleClickWatch
{
    private Selectable? before;
    private readonly HashSet<string> openBefore = [];
    private readonly List<Button> firstClicked = [];
    private readonly List<Button> clicked = [];
    private bool listening;
    private bool second;

    /// <summary>Double clicks checked so far, and those whose second click pressed nothing.</summary>
    public int Checked { get; private set; }

    public int SecondsSwallowed { get; private set; }

    /// <summary>Before the first click: what a tap on the spot would press now.</summary>
    public void BeforeFirst(Vector2 at)
    {
        before = ControlAt(at);
        firstClicked.Clear();
        clicked.Clear();
        listening = true;
        second = false;
    }

    /// <summary>Just before the second click's press.</summary>
    public void BeforeSecond()
    {
        openBefore.Clear();
        Open(openBefore);
        second = true;
    }

    public void OnClicked(Button button)
    {
        if (listening)
            (second ? clicked : firstClicked).Add(button);
    }

    /// <summary>Once the second click has been let go and its frame run: the fault, or null.</summary>
    public string? AfterSecond()
    {
        if (!listening)
            return null;
        listening = false;
        Checked++;
        if (clicked.Count == 0)
        {
            SecondsSwallowed++;
            return null;
        }
        var now = new HashSet<string>();
        Open(now);
        now.ExceptWith(openBefore);
        string pressed = string.Join(", ", clicked.Select(b => b.GameObject.Name));
        string opened = now.Count == 0 ? "" : $", opening {string.Join(", ", now.Order(StringComparer.Ordinal))}";
        Selectable? allowed = firstClicked.Count > 0 ? firstClicked[0] : before;
        if (clicked.All(b => b == allowed))
            return null;
        return $"the second click of a double click on {allowed?.GameObject.Name ?? "nothing"} pressed {pressed}, which the first click brought there{opened}";
    }

    private static Selectable? ControlAt(Vector2 at) =>
        EventSystem.current?.RaycastAll(at, out _) is { } hit && EventSystem.TakesInput(hit) ? hit.GetComponentInParent<Selectable>() : null;

    /// <summary>The screens facing the player, the purchase question and every panel with a control
    /// shown, by name.</summary>
    private static void Open(HashSet<string> into)
    {
        if (UIManager.InstanceOrNull is { } manager)
        {
            foreach (GameObject? screen in manager.Uis)
            {
                if (screen is { ActiveInHierarchy: true } && screen.GetComponent<UIParent>() is { IsClosing: false })
                    into.Add(screen.Name);
            }
        }
        if (EventSystem.current?.Scene is not { } scene)
            return;
        if (scene.FindObjectOfType<PurchaseConfirmDialog>() is { IsAsking: true })
            into.Add("purchase question");
        foreach (Button button in scene.FindObjectsOfType<Button>())
        {
            if (button is { interactable: true } && button.Transform.Parent is { } panel)
                into.Add($"{panel.GameObject.Name}/{button.GameObject.Name}");
        }
    }
}
