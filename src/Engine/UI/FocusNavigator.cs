using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

using Input = Engine.Input.Input;

/// <summary>Keyboard and gamepad focus over the controls of its event system's scene. A control
/// can take focus while a tap at its centre would press it: shown, interactable, let through by
/// every gate above it and not covered. Tab / Shift+Tab step through them in reading order, the
/// arrows, D-pad and stick go to the nearest one in that direction, Enter, Space and A press the
/// focused one through the event system (so it obeys the same gates as the pointer). When the
/// focused control stops being reachable (its screen closes or is covered) focus goes to the
/// preferred control of what the player faces, and a more preferred control that comes up (a
/// question's safe answer, a count's skip) takes the focus from a less preferred one. A ring marks the focus once a key moved or pressed
/// it; moving or pressing the pointer hides it again.</summary>
public sealed class FocusNavigator : Component, IUiLayer
{
    /// <summary>Pixels two centres may differ in height and still read as one row.</summary>
    public const float RowTolerance = 8f;

    /// <summary>Width of each of the ring's two bands, in game-view pixels at a view 960 high (wider in a taller view, never under 3).</summary>
    public const float RingBand = 4f;

    /// <summary>The ring's outer band (dark) and inner band (light): one of them stands out on any background.</summary>
    public static readonly Color RingOuter = new(0.08f, 0.06f, 0.12f, 1f);
    public static readonly Color RingInner = new(1f, 0.92f, 0.2f, 1f);

    private readonly List<Selectable> candidates = [];
    private Selectable? lastPreferred;
    private EventSystem? events;
    private Vector2 lastPointer;
    private bool hasPointer;

    /// <summary>The control that has the focus, or null.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>The ring shows (keys are in use and something has the focus).</summary>
    public bool ringVisible { get; private set; }

    /// <summary>How much a control is wanted as the first focus of what shows (the screen's main
    /// action ranks highest); null ranks them all the same, so the first in reading order wins.</summary>
    public Func<Selectable, int>? preference { get; set; }

    /// <summary>While true the keys belong to something else (a cursor on the game world): focus does not move or press.</summary>
    public Func<bool>? keysTakenElsewhere { get; set; }

    /// <summary>Raised when Tab or Shift+Tab steps past the last (or first) control; the handler may take the focus away.</summary>
    public event Action? SteppedPastEnd;

    int IUiLayer.Order => int.MaxValue - 1;

    protected override void Awake() => events = GetComponent<EventSystem>();

    protected override void OnEnable() => UiLayers.Add(this);

    protected override void OnDisable()
    {
        UiLayers.Remove(this);
        focused = null;
        ringVisible = false;
    }

    protected override void Update()
    {
        WatchPointer(Input.Pointer);
        bool elsewhere = keysTakenElsewhere?.Invoke() == true;
        if (focused is not null && !CanFocus(focused))
        {
            focused = null;
            // Keys in use: the ring moves on to what the player now faces.
            if (ringVisible && !elsewhere)
                focused = Preferred();
        }
        else if (focused is null && ringVisible && !elsewhere)
            focused = Preferred();
        else if (ringVisible && !elsewhere && focused is not null)
            FollowNewPreferred();
        if (elsewhere)
            return;
        if (Input.Keyboard.KeyPressed(KeyCode.Tab))
            Step(Input.Keyboard.KeyHeld(KeyCode.Shift) ? -1 : 1);
        else if (Input.DirectionPressed is var dir && dir != Vector2.Zero)
            Move(dir);
        else if (Input.SubmitPressed)
            Submit();
    }

    /// <summary>Gives the focus to a control (null clears it) and shows the ring.</summary>
    public void Focus(Selectable? control)
    {
        focused = control;
        ringVisible = control is not null;
    }

    /// <summary>Hides the ring and drops the focus, as when something else takes the keys.</summary>
    public void Clear()
    {
        focused = null;
        ringVisible = false;
    }

    /// <summary>Whether a control can take the focus now.</summary>
    public bool CanFocus(Selectable control) =>
        control is { IsActiveAndEnabled: true } && control.IsInteractable() && events is not null
        && control.Transform is RectTransform && events.Reaches(control.GameObject);

    /// <summary>Every control that can take the focus now, in drawing order (the list is reused).</summary>
    public IReadOnlyList<Selectable> Candidates()
    {
        candidates.Clear();
        IReadOnlyList<IUiLayer> layers = UiLayers.All;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is Canvas c && c.Scene == Scene && c.IsActiveAndEnabled)
                Collect(c.Transform);
        }
        return candidates;
    }

    /// <summary>The preferred control among those that can take the focus, or null when there is none.</summary>
    public Selectable? Preferred()
    {
        IReadOnlyList<Selectable> all = Candidates();
        Selectable? best = null;
        int bestRank = int.MinValue;
        foreach (Selectable c in all)
        {
            int rank = preference?.Invoke(c) ?? 0;
            if (rank > bestRank || (rank == bestRank && best is not null && ReadingOrder(Centre(c), Centre(best)) < 0))
            {
                best = c;
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>Tab (+1) or Shift+Tab (-1): the next control in reading order, round to the first.</summary>
    public void Step(int by)
    {
        if (!ringVisible || focused is null)
        {
            Focus(focused ?? Preferred());
            return;
        }
        IReadOnlyList<Selectable> all = Candidates();
        candidates.Sort(static (a, b) => ReadingOrder(Centre(a), Centre(b)));
        int at = candidates.IndexOf(focused);
        int next = at + by;
        if (next < 0 || next >= all.Count)
        {
            SteppedPastEnd?.Invoke();
            if (!ringVisible)
                return;
            next = (next + all.Count) % all.Count;
        }
        Focus(all[next]);
    }

    /// <summary>An arrow: the nearest control that way. The first key only shows where the focus is.</summary>
    public void Move(Vector2 direction)
    {
        if (!ringVisible || focused is null)
        {
            Focus(focused ?? Preferred());
            return;
        }
        if (focused is Slider slider && direction.Y == 0f)
        {
            float step = (slider.maxValue - slider.minValue) / 10f;
            slider.value += (slider.direction == SliderDirection.RightToLeft ? -direction.X : direction.X) * step;
            return;
        }
        IReadOnlyList<Selectable> all = Candidates();
        int from = candidates.IndexOf(focused);
        int to = Nearest(all, from, direction);
        // Nothing more that way in view: a list the control sits in scrolls on to show what lies beyond.
        if (to < 0 && direction.Y != 0f && ScrollList(focused, direction.Y))
        {
            all = Candidates();
            to = Nearest(all, candidates.IndexOf(focused), direction);
        }
        if (to >= 0)
            Focus(all[to]);
    }

    private readonly PointerEventData wheel = new();

    private bool ScrollList(Selectable control, float up)
    {
        ScrollRect? list = control.GetComponentInParent<ScrollRect>();
        if (list is not { vertical: true, IsActiveAndEnabled: true, content: not null })
            return false;
        Vector2 before = list.content.anchoredPosition;
        // One notch of the wheel per key, as far as the list goes.
        wheel.scrollDelta = up;
        list.OnScroll(wheel);
        return list.content.anchoredPosition != before;
    }

    /// <summary>Presses the focused control (the preferred one when nothing has the focus) as a tap would.</summary>
    public bool Submit()
    {
        Selectable? target = focused is not null && CanFocus(focused) ? focused : Preferred();
        if (target is null || events is null)
            return false;
        Focus(target);
        return events.Submit(target.GameObject);
    }

    // A more wanted control that has just come up (the answer of a question, the skip of a count)
    // takes the focus; one that was there all along does not, so the player's own steering stands.
    private void FollowNewPreferred()
    {
        if (preference is null)
            return;
        Selectable? best = Preferred();
        if (best != lastPreferred && best is not null && best != focused && preference(best) > preference(focused!))
            focused = best;
        lastPreferred = best;
    }

    /// <summary>Index of the control nearest to <paramref name="from"/> in a direction (y up), or -1:
    /// only controls ahead count, and one off to the side counts as twice as far as one straight ahead.</summary>
    public static int Nearest(IReadOnlyList<Selectable> controls, int from, Vector2 direction)
    {
        if (from < 0 || from >= controls.Count)
            return -1;
        Vector2 start = Centre(controls[from]);
        int best = -1;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < controls.Count; i++)
        {
            if (i == from)
                continue;
            float score = DirectionScore(start, Centre(controls[i]), direction);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>How far a point lies from another in a direction; infinity when it is not ahead.</summary>
    public static float DirectionScore(Vector2 from, Vector2 to, Vector2 direction)
    {
        Vector2 d = to - from;
        float ahead = Vector2.Dot(d, direction);
        if (ahead < 1f)
            return float.PositiveInfinity;
        float aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
        return ahead + 2f * aside;
    }

    /// <summary>Top to bottom (y up), left to right within a row.</summary>
    public static int ReadingOrder(Vector2 a, Vector2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > RowTolerance)
            return b.Y.CompareTo(a.Y);
        return a.X.CompareTo(b.X);
    }

    public static Vector2 Centre(Selectable control)
    {
        Rect r = ((RectTransform)control.Transform).GetWorldBounds();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    public void Draw(ICanvas canvas)
    {
        if (!ringVisible || focused is not { IsActiveAndEnabled: true } f || f.Transform is not RectTransform rt
            || keysTakenElsewhere?.Invoke() == true)
            return;
        DrawRing(canvas, rt.GetWorldBounds());
    }

    /// <summary>The focus ring around a rectangle of game-view pixels: a light band inside a dark one.</summary>
    public static void DrawRing(ICanvas canvas, Rect around)
    {
        float band = MathF.Max(3f, MathF.Round(RingBand * canvas.Size.Y / 960f));
        DrawFrame(canvas, Grow(around, 2f * band), band, RingOuter);
        DrawFrame(canvas, Grow(around, band), band, RingInner);
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static void DrawFrame(ICanvas canvas, Rect r, float band, Color color)
    {
        canvas.FillRect(new Rect(r.X, r.Y, r.Width, band), color);
        canvas.FillRect(new Rect(r.X, r.Y + r.Height - band, r.Width, band), color);
        canvas.FillRect(new Rect(r.X, r.Y + band, band, r.Height - 2f * band), color);
        canvas.FillRect(new Rect(r.X + r.Width - band, r.Y + band, band, r.Height - 2f * band), color);
    }

    private void WatchPointer(IPointerInput pointer)
    {
        Vector2 at = pointer.Position;
        if ((hasPointer && at != lastPointer) || pointer.PrimaryPressed)
            ringVisible = false;
        lastPointer = at;
        hasPointer = true;
    }

    private void Collect(Transform t)
    {
        if (!t.GameObject.ActiveSelf)
            return;
        List<Component> components = t.GameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable s && CanFocus(s))
                candidates.Add(s);
        }
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i));
    }
}
