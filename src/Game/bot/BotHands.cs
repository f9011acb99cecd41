using System.Numerics;
using PilePick.Playfield;

namespace PilePick.Bot;

/// <summary>A bot's keys or pad: one key (or button) down a frame, let go in the next, steering
/// the game's own focus on the screens and its cursor on the field towards what the bot wants,
/// as a player looking at the ring would.</summary>
public sealed class BotHands(ManualInput finger, BotInput mode)
{
    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];
    private readonly List<FieldPicker.Candidate> best = [];
    private KeyCode heldKey;
    private PadButton heldPad;

    /// <summary>Arrow presses since the last pick or press, to tell a goal that cannot be reached.</summary>
    public int Moves { get; private set; }

    /// <summary>Moves after which the bot takes what it has rather than wander on.</summary>
    public const int MaxMoves = 24;

    /// <summary>Lets go of what was pressed last frame; call at the start of each frame.</summary>
    public void Release()
    {
        if (heldKey != KeyCode.None)
            finger.ReleaseKey(heldKey);
        if (heldPad != PadButton.None)
            finger.ReleasePad(heldPad);
        heldKey = KeyCode.None;
        heldPad = PadButton.None;
    }

    public void Submit()
    {
        Moves = 0;
        Hit(KeyCode.Enter, PadButton.A);
    }

    public void Back() => Hit(KeyCode.Escape, PadButton.B);

    public void Direction(Vector2 dir)
    {
        Moves++;
        if (dir.Y > 0f)
            Hit(KeyCode.Up, PadButton.DpadUp);
        else if (dir.Y < 0f)
            Hit(KeyCode.Down, PadButton.DpadDown);
        else if (dir.X < 0f)
            Hit(KeyCode.Left, PadButton.DpadLeft);
        else
            Hit(KeyCode.Right, PadButton.DpadRight);
    }

    /// <summary>Whether the focus can reach a control now.</summary>
    public static bool CanReach(Selectable control) =>
        EventSystem.current?.GetComponent<FocusNavigator>() is { } navigator && navigator.CanFocus(control);

    /// <summary>One step towards pressing a control on the screens: the press once the focus is on
    /// it (true), else Tab (keys) or the arrow whose move lands nearest to it (pad) (false); null
    /// when the focus cannot reach the control now.</summary>
    public bool? StepTowards(Selectable control)
    {
        if (EventSystem.current?.GetComponent<FocusNavigator>() is not { } navigator)
            return null;
        if (!navigator.CanFocus(control))
            return ScrollTowards(navigator, control);
        if (navigator.ringVisible && navigator.focused == control)
        {
            Submit();
            return true;
        }
        if (!navigator.ringVisible || navigator.focused is null)
        {
            // The first key shows where the focus is.
            Hit(KeyCode.Tab, PadButton.DpadDown);
            return false;
        }
        if (mode == BotInput.Keys)
        {
            Moves++;
            Hit(KeyCode.Tab, PadButton.None);
            return false;
        }
        IReadOnlyList<Selectable> all = navigator.Candidates();
        int from = IndexOf(all, navigator.focused);
        Vector2 goal = FocusNavigator.Centre(control);
        Vector2 dir = BestDirection(d => FocusNavigator.Nearest(all, from, d) is var i && i >= 0 ? FocusNavigator.Centre(all[i]) : null,
            FocusNavigator.Centre(navigator.focused), goal);
        Direction(dir);
        return false;
    }

    // A control scrolled out of a list's view: into the list first, then the arrow that scrolls it on.
    private bool? ScrollTowards(FocusNavigator navigator, Selectable control)
    {
        if (!control.IsActiveAndEnabled || control.GetComponentInParent<ScrollRect>() is not { vertical: true } list)
            return null;
        if (navigator.ringVisible && navigator.focused?.GetComponentInParent<ScrollRect>() == list)
        {
            Direction(FocusNavigator.Centre(control).Y < FocusNavigator.Centre(navigator.focused).Y ? -Vector2.UnitY : Vector2.UnitY);
            return false;
        }
        foreach (Selectable shown in navigator.Candidates())
        {
            if (shown.GetComponentInParent<ScrollRect>() == list)
                return StepTowards(shown) is null ? null : false;
        }
        return null;
    }

    /// <summary>One step on the field: pick once the cursor stands on one of the best objects and
    /// <paramref name="mayPick"/> allows, else move the cursor towards the nearest of them. True
    /// when it picked.</summary>
    public bool FieldStep(bool mayPick)
    {
        if (FieldCursor.Current is not { } cursor || !cursor.TakesKeys)
            return false;
        FieldPicker.BestPicks(best);
        if (best.Count == 0)
            return false;
        if (!cursor.Shown)
        {
            Direction(Vector2.UnitY);
            return false;
        }
        bool onBest = best.Exists(c => c.Obj == cursor.Target);
        if (onBest || (Moves >= MaxMoves && cursor.Target is not null))
        {
            if (!mayPick)
                return false;
            Submit();
            return true;
        }
        Vector2 at = cursor.Point;
        Vector2 goal = best[0].Point;
        foreach (FieldPicker.Candidate c in best)
        {
            if (Vector2.DistanceSquared(c.Point, at) < Vector2.DistanceSquared(goal, at))
                goal = c.Point;
        }
        IReadOnlyList<FieldPicker.Candidate> all = FieldPicker.Pickable();
        GameObject? from = cursor.Target;
        Direction(BestDirection(d => FieldCursor.Nearest(all, from, at, d)?.Point, at, goal));
        return false;
    }

    // The arrow whose move lands nearest the goal; the one pointing at it when none gets closer.
    private static Vector2 BestDirection(Func<Vector2, Vector2?> landing, Vector2 at, Vector2 goal)
    {
        Vector2 bestDir = MathF.Abs(goal.X - at.X) > MathF.Abs(goal.Y - at.Y)
            ? new Vector2(MathF.Sign(goal.X - at.X), 0f)
            : new Vector2(0f, goal.Y >= at.Y ? 1f : -1f);
        float bestDistance = Vector2.Distance(at, goal);
        foreach (Vector2 d in Directions)
        {
            if (landing(d) is not { } to)
                continue;
            float distance = Vector2.Distance(to, goal);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestDir = d;
            }
        }
        return bestDir;
    }

    private static int IndexOf(IReadOnlyList<Selectable> all, Selectable? control)
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] == control)
                return i;
        }
        return -1;
    }

    private void Hit(KeyCode key, PadButton pad)
    {
        Release();
        if (mode == BotInput.Pad)
        {
            if (pad == PadButton.None)
                return;
            finger.PressPad(pad);
            heldPad = pad;
        }
        else
        {
            finger.PressKey(key);
            heldKey = key;
        }
    }
}
