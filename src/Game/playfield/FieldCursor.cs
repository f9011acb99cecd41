using System.Numerics;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Level;

namespace PilePick.Playfield;

/// <summary>The field without a mouse: a cursor on one object a tap could pick (the topmost at its
/// point). The arrows, D-pad and stick move it to the nearest pickable object that way; Enter,
/// Space and A pick it, as a tap on it would. It works only while the level plays and the play
/// screen is the one the player faces (the same gate the pointer meets), and gives the keys to
/// the screen's buttons on Tab until Tab steps past the last of them. The pointer moving hides it.</summary>
internal sealed class FieldCursor : Component, IUiLayer
{
    private Vector2 lastPoint;
    private Vector2 lastPointer;
    private bool hasPointer;
    private bool shown;
    private bool engaged = true;
    private bool engagedThisFrame;
    private FocusNavigator? hookedNavigator;

    /// <summary>The object under the cursor, or null when nothing can be picked.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>Where on the screen the cursor stands (the target's pick point).</summary>
    public Vector2 Point => lastPoint;

    /// <summary>The cursor shows: keys are in use on the field.</summary>
    public bool Shown => shown && TakesKeys;

    public static FieldCursor? Current => CM_Game.instance?.GetComponent<FieldCursor>();

    /// <summary>The level plays, the play screen faces the player, and the keys are on the field (not on its buttons).</summary>
    public bool TakesKeys => engaged && FieldOpen();

    int IUiLayer.Order => int.MaxValue - 2;

    protected override void OnEnable() => UiLayers.Add(this);

    protected override void OnDisable()
    {
        UiLayers.Remove(this);
        Target = null;
    }

    protected override void Update()
    {
        HookNavigator();
        WatchPointer();
        bool open = FieldOpen();
        if (!open)
        {
            // Each level starts with the keys on the field.
            if (CM_Game.instance?.gameState is null or GameState.Main or GameState.Result)
                engaged = true;
            Target = null;
            engagedThisFrame = false;
            return;
        }
        if (!engaged)
        {
            engagedThisFrame = false;
            return;
        }
        if (Input.Keyboard.KeyPressed(KeyCode.Tab) && !engagedThisFrame && hookedNavigator is { } navigator)
        {
            engaged = false;
            shown = false;
            navigator.Focus(navigator.Preferred());
            return;
        }
        engagedThisFrame = false;
        Refresh();
        Vector2 dir = Input.DirectionPressed;
        if (dir != Vector2.Zero)
        {
            if (shown)
                Move(dir);
            shown = true;
        }
        else if (Input.SubmitPressed)
        {
            shown = true;
            Pick();
        }
    }

    /// <summary>Where the cursor would go from its object in a direction (y up), or null when nothing lies that way.</summary>
    public GameObject? Peek(Vector2 direction)
    {
        IReadOnlyList<FieldPicker.Candidate> all = FieldPicker.Pickable();
        return Nearest(all, Target, lastPoint, direction) is { } c ? c.Obj : null;
    }

    /// <summary>Moves the cursor to the nearest pickable object in a direction; false when there is none.</summary>
    public bool Move(Vector2 direction)
    {
        if (Nearest(FieldPicker.Pickable(), Target, lastPoint, direction) is not { } c)
            return false;
        Target = c.Obj;
        lastPoint = c.Point;
        return true;
    }

    /// <summary>Picks the object under the cursor, as a tap on it would; false when the tray does not take it.</summary>
    public bool Pick()
    {
        if (!TakesKeys || Target is not { IsDestroyed: false } obj || CM_Trash.instance is not { } tray || !tray.CanTake(obj))
            return false;
        FieldHooks.Feedback?.OnPlay_Game_Pick(1f);
        tray.OnAddObj(obj);
        // Straight on to the nearest other object, so the ring never blinks out between picks.
        Target = null;
        Refresh();
        return true;
    }

    /// <summary>The candidate nearest to a point in a direction, leaving out the one the cursor is on.</summary>
    internal static FieldPicker.Candidate? Nearest(IReadOnlyList<FieldPicker.Candidate> all, GameObject? from, Vector2 at, Vector2 direction)
    {
        FieldPicker.Candidate? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (FieldPicker.Candidate c in all)
        {
            if (c.Obj == from)
                continue;
            float score = FocusNavigator.DirectionScore(at, c.Point, direction);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Keeps the cursor on a pickable object: one picked, buried or fallen away hands it to the nearest other.</summary>
    private void Refresh()
    {
        if (Target is not null && FieldPicker.PickPoint(Target) is { } point)
        {
            lastPoint = point;
            return;
        }
        if (Target is null && lastPoint == Vector2.Zero)
            lastPoint = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Target = null;
        float best = float.PositiveInfinity;
        foreach (FieldPicker.Candidate c in FieldPicker.Pickable())
        {
            float d = Vector2.DistanceSquared(c.Point, lastPoint);
            if (d < best)
            {
                best = d;
                Target = c.Obj;
                lastPoint = c.Point;
            }
        }
    }

    private static bool FieldOpen()
    {
        if (CM_Game.instance is not { gameState: GameState.Playing })
            return false;
        // Without the interface (a field of its own) the field faces the player.
        if (UI_Play.instance is not { } play)
            return true;
        return play.GameObject.ActiveInHierarchy && play.TakesInput && EscapeKey.TopScreen() == play.GameObject;
    }

    private void HookNavigator()
    {
        FocusNavigator? navigator = EventSystem.current?.GetComponent<FocusNavigator>();
        if (navigator == hookedNavigator)
            return;
        if (hookedNavigator is not null)
        {
            hookedNavigator.SteppedPastEnd -= BackToField;
            hookedNavigator.keysTakenElsewhere = null;
        }
        hookedNavigator = navigator;
        if (navigator is not null)
        {
            navigator.SteppedPastEnd += BackToField;
            navigator.keysTakenElsewhere = () => TakesKeys;
        }
    }

    // Tab past the play screen's last button comes back to the field.
    private void BackToField()
    {
        if (engaged || !FieldOpen())
            return;
        engaged = true;
        engagedThisFrame = true;
        shown = true;
        hookedNavigator?.Clear();
    }

    private void WatchPointer()
    {
        IPointerInput pointer = Input.Pointer;
        if ((hasPointer && pointer.Position != lastPointer) || pointer.PrimaryPressed)
            shown = false;
        lastPointer = pointer.Position;
        hasPointer = true;
    }

    public void Draw(ICanvas canvas)
    {
        if (!Shown || Target is not { IsDestroyed: false } obj || UI_Config.InstanceOrNull?.MainCamera is not { } camera)
            return;
        // As wide on screen as the object is across.
        float size = MathF.Max(obj.Transform.LossyScale.X, 0.01f);
        Vector3 centre = camera.WorldToScreenPoint(obj.Transform.Position);
        Vector3 edge = camera.WorldToScreenPoint(obj.Transform.Position + new Vector3(size * 0.6f, 0f, 0f));
        float r = MathF.Max(MathF.Abs(edge.X - centre.X), 14f);
        FocusNavigator.DrawRing(canvas, new Rect(lastPoint.X - r, lastPoint.Y - r, 2f * r, 2f * r));
    }
}
