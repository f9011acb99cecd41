/*
 * Moves a content rectangle inside a viewport in answer to drags, the wheel, scrollbars and code.
 * Pointer handlers and the normalized setters write the content's anchoredPosition at once;
 * LateUpdate then applies spring, glide and clamping, measures drag speed, and reports any
 * movement to the scrollbars and onValueChanged. Bounds and Offset supply the geometry for this,
 * both in the viewport's local space. The content's anchoredPosition is the single record of the
 * scroll position, and velocity carries motion from a drag into the glide. Scrollbar listeners are
 * created in Awake and attached only while the component is enabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A scroll view: the content (a child of the viewport, which usually carries a mask)
/// is dragged or wheeled along the enabled axes, keeps gliding after release (inertia, slowed by
/// <see cref="decelerationRate"/> per second) and is held inside the viewport (clamped, or
/// stretched and sprung back when elastic). Motion runs on the game clock.</summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    /// <summary>
    /// The content's anchoredPosition when the drag began; OnDrag adds the whole pointer travel to
    /// it.
    /// </summary>
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;
    /// <summary>
    /// False until LateUpdate has recorded a position since the last enable, so a stale
    /// previousPosition yields neither a drag speed nor a change event.
    /// </summary>
    private bool hasPrevious;
    private Scrollbar? horizontalBar;
    private Scrollbar? verticalBar;
    /// <summary>
    /// Kept in a field so that RemoveListener receives the same delegate that AddListener was
    /// given. Null until Awake has run.
    /// </summary>
    private Action<float>? onHorizontalBar;
    private Action<float>? onVerticalBar;

    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    public RectTransform? content { get; set; }

    /// <summary>The visible window; null uses this object's rectangle.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to pull the content back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second (0 stops at once, 1 never slows).</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    public Scrollbar? horizontalScrollbar
    {
        get => horizontalBar;
        // Before Awake the listener is still null, so SwapBar only stores the bar and OnEnable
        // subscribes to it later.
        set => SwapBar(ref horizontalBar, value, onHorizontalBar);
    }

    public Scrollbar? verticalScrollbar
    {
        get => verticalBar;
        set => SwapBar(ref verticalBar, value, onVerticalBar);
    }

    /// <summary>
    /// Without a viewport the object's own transform is used, which must then be a RectTransform or
    /// the cast throws.
    /// </summary>
    private RectTransform View => viewport ?? (RectTransform)Transform;

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    protected override void Awake()
    {
        onHorizontalBar = v => SetNormalized(v, 0);
        onVerticalBar = v => SetNormalized(v, 1);
    }

    protected override void OnEnable()
    {
        horizontalBar?.onValueChanged.AddListener(onHorizontalBar!);
        verticalBar?.onValueChanged.AddListener(onVerticalBar!);
        // The next LateUpdate that runs refreshes the bars without raising onValueChanged.
        hasPrevious = false;
    }

    protected override void OnDisable()
    {
        horizontalBar?.onValueChanged.RemoveListener(onHorizontalBar!);
        verticalBar?.onValueChanged.RemoveListener(onVerticalBar!);
        // Later OnDrag calls are ignored until a new OnBeginDrag, so a drag cut short by disabling
        // does not resume with old start points.
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// A press halts a glide, but dragging stays false, so stretched elastic content keeps
    /// springing back until the drag really begins.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
            return;
        // Measured in the viewport's space, because the content moves with the drag and could not
        // serve as a fixed reference.
        pointerStart = View.WorldToLocalPoint(eventData.position);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null)
            return;
        Vector2 pointerDelta = View.WorldToLocalPoint(eventData.position) - pointerStart;
        // Computed from the start of the drag, not from the last event, so the resistance applied
        // below never accumulates and the content returns exactly with the pointer.
        Vector2 position = contentStart + pointerDelta;
        // Offset works from where the content is now, so it is given the difference to the wanted
        // position, not the position itself.
        Vector2 offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The position is already back at the edge; subtracting the negative-signed resistance
            // lets it out again by a reduced amount. With a 400 wide view and a pull 100 past the
            // left edge, offset is -100, RubberDelta gives about -48, and the content rests about
            // 48 past the edge.
            Vector2 viewSize = View.rect.Size;
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as measured during the drag, and LateUpdate turns it into the glide.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !IsActiveAndEnabled)
            return;
        // Wheel away from the user shows what lies above (or, for a sideways view, to the left).
        float amount = -eventData.scrollDelta * scrollSensitivity;
        // The wheel drives one axis only: vertical whenever that is enabled, otherwise horizontal.
        Vector2 delta = vertical ? new Vector2(0f, amount) : new Vector2(-amount, 0f);
        Vector2 position = content.anchoredPosition + delta;
        // Elastic content may overshoot here; the spring in LateUpdate brings it back.
        if (movementType == MovementType.Clamped)
            position += Offset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null)
            return;
        float dt = Scene?.Time.DeltaTime ?? 0f;
        // Guards the division by dt below. previousPosition is kept too, so movement made while
        // the clock stands still is reported on the next running frame.
        if (dt <= 0f)
            return;
        Vector2 position = content.anchoredPosition;
        Vector2 offset = Offset(Vector2.Zero);
        // A non-zero offset is enough to enter, so content that lies outside the view without any
        // speed is still brought back.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            Vector2 v = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? v.X : v.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && off != 0f)
                {
                    // The glide speed passes into the spring by reference, so content that runs
                    // over an edge slows down and turns instead of stopping dead.
                    p = UiMath.SmoothDamp(p, p + off, ref speed, elasticity, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                }
                else if (inertia)
                {
                    // The power makes the slowdown independent of frame rate: at a rate of 0.135,
                    // a speed of 1000 is 135 after one second, however many frames that took.
                    speed *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                    // The decay alone would never reach zero, so speeds under one unit per second
                    // count as rest.
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    p += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    v.X = speed;
                }
                else
                {
                    position.Y = p;
                    v.Y = speed;
                }
            }
            velocity = v;
            if (movementType == MovementType.Clamped)
            {
                // The new position is not applied yet, so Bounds still describes the old one and
                // the step is passed as a delta. Only the axis that hit an edge loses its speed.
                Vector2 clamp = Offset(position - content.anchoredPosition);
                position += clamp;
                if (clamp.X != 0f) velocity = velocity with { X = 0f };
                if (clamp.Y != 0f) velocity = velocity with { Y = 0f };
            }
            SetContentPosition(position);
        }
        if (dragging && inertia && hasPrevious)
        {
            Vector2 measured = (content.anchoredPosition - previousPosition) / dt;
            // Blends towards the measured speed to smooth out uneven pointer events: a sixth of
            // the way at 60 frames per second, fully from 0.1 seconds up. Holding still before
            // release lets the speed fade, so no glide follows.
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }
        // Comparing positions catches movement from every source, including the normalized
        // setters, and raises at most one event per frame.
        if (!hasPrevious || content.anchoredPosition != previousPosition)
        {
            UpdateBars();
            if (hasPrevious)
                onValueChanged.Invoke(normalizedPosition);
        }
        previousPosition = content.anchoredPosition;
        hasPrevious = true;
    }

    /// <summary>
    /// Keeps disabled axes at their current coordinate. The caller must have checked that content
    /// is not null.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        Vector2 current = content!.anchoredPosition;
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if (position != current)
            content.anchoredPosition = position;
    }

    /// <summary>Content bounds and view bounds in the viewport's space. Content smaller than the
    /// view is treated as filling it, placed by the content's pivot.</summary>
    private (Vector2 Min, Vector2 Max, Vector2 ViewMin, Vector2 ViewMax) Bounds()
    {
        RectTransform view = View;
        Rect viewRect = view.rect;
        Rect world = content!.GetWorldBounds();
        Vector2 a = view.WorldToLocalPoint(new Vector2(world.X, world.Y));
        Vector2 b = view.WorldToLocalPoint(new Vector2(world.XMax, world.YMax));
        // The converted corners may swap order, for example under a mirrored scale, so they are
        // sorted again.
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        Vector2 size = max - min, viewSize = viewRect.Size;
        Vector2 pivot = content.pivot;
        // Widening keeps the content at least as large as the view, which AxisOffset relies on. A
        // 200 wide content in a 400 wide view with pivot 0.5 grows by 100 on each side and so
        // rests centred; a vertical pivot of 1 holds it at the top.
        if (size.X < viewSize.X)
        {
            float grow = viewSize.X - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1f - pivot.X);
        }
        if (size.Y < viewSize.Y)
        {
            float grow = viewSize.Y - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1f - pivot.Y);
        }
        return (min, max, new Vector2(viewRect.X, viewRect.Y), new Vector2(viewRect.XMax, viewRect.YMax));
    }

    /// <summary>How far the content, moved by delta, must go back to sit inside the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        // Unrestricted movement reports no overshoot, which by itself switches off clamping and
        // resistance for the callers.
        if (content is null || movementType == MovementType.Unrestricted)
            return Vector2.Zero;
        var (min, max, viewMin, viewMax) = Bounds();
        min += delta;
        max += delta;
        Vector2 offset = Vector2.Zero;
        if (horizontal)
            offset.X = AxisOffset(min.X, max.X, viewMin.X, viewMax.X);
        if (vertical)
            offset.Y = AxisOffset(min.Y, max.Y, viewMin.Y, viewMax.Y);
        return offset;
    }

    /// <summary>
    /// For a view from 0 to 400, content at 50 to 1050 gives -50 and content at -700 to 300 gives
    /// 100. Content no smaller than the view cannot leave a gap on both sides, so one result
    /// suffices.
    /// </summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0f;
    }

    /// <summary>How far stretched content actually moves for an overshoot: less and less the further it goes.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private float GetNormalized(int axis)
    {
        if (content is null)
            return 0f;
        var (min, max, viewMin, viewMax) = Bounds();
        float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
        float vMin = axis == 0 ? viewMin.X : viewMin.Y, vMax = axis == 0 ? viewMax.X : viewMax.Y;
        // The length that does not fit in the view, and thus the full scroll range.
        float hidden = (cMax - cMin) - (vMax - vMin);
        // Nothing to scroll, so dividing is avoided and the answer is one of the two ends.
        if (hidden <= 0.0001f)
            return vMin > cMin + 0.0001f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (content is null || float.IsNaN(value))
            return;
        var (min, max, viewMin, viewMax) = Bounds();
        float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
        float vMin = axis == 0 ? viewMin.X : viewMin.Y, vMax = axis == 0 ? viewMax.X : viewMax.Y;
        float hidden = (cMax - cMin) - (vMax - vMin);
        // Places the content's low edge value * hidden below the view's. With a view of 0 to 400,
        // content of 0 to 1000 and value 0.5, hidden is 600 and the shift is -300. The value is
        // not clamped, so one outside 0 to 1 goes past the edge.
        float shift = vMin - value * hidden - cMin;
        if (MathF.Abs(shift) < 0.01f)
            return;
        Vector2 position = content.anchoredPosition;
        if (axis == 0)
            position.X += shift;
        else
            position.Y += shift;
        content.anchoredPosition = position;
        // Stops both axes, or a running glide would carry the content off the place just set.
        velocity = Vector2.Zero;
    }

    private void UpdateBars()
    {
        if (content is null)
            return;
        var (min, max, viewMin, viewMax) = Bounds();
        Vector2 offset = Offset(Vector2.Zero);
        Vector2 contentSize = max - min, viewSize = viewMax - viewMin;
        if (horizontalBar is not null)
        {
            // Overshoot shortens the handle: 400 of 1000 units in view gives 0.4, and a stretch of
            // 100 makes it 0.3.
            horizontalBar.size = contentSize.X > 0f ? Math.Clamp((viewSize.X - MathF.Abs(offset.X)) / contentSize.X, 0f, 1f) : 1f;
            // A notifying set would come back through SetNormalized, which can shift the content
            // and end the glide.
            horizontalBar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (verticalBar is not null)
        {
            verticalBar.size = contentSize.Y > 0f ? Math.Clamp((viewSize.Y - MathF.Abs(offset.Y)) / contentSize.Y, 0f, 1f) : 1f;
            verticalBar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    private void SwapBar(ref Scrollbar? field, Scrollbar? next, Action<float>? listener)
    {
        if (field == next)
            return;
        // While disabled no listener is attached, so storing the bar is enough and OnEnable
        // subscribes.
        if (IsActiveAndEnabled && listener is not null)
        {
            field?.onValueChanged.RemoveListener(listener);
            next?.onValueChanged.AddListener(listener);
        }
        field = next;
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Uses a copy so that the clone does not hold the source's own event object.
        onValueChanged = ((ScrollRect)source).onValueChanged.Copy();
    }
}
