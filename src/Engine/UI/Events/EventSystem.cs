using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

using Input = Engine.Input.Input;

/// <summary>Turns the pointer of each frame into UI events: hit-tests the canvases of its scene
/// (highest sorting order first), then sends down, up, click, enter, exit, begin-drag, drag,
/// end-drag and scroll to handler components on the element hit or its nearest parent that takes
/// them; an element below a closed <see cref="IInputGate"/> swallows the pointer. A press becomes a drag once the pointer moved <see cref="pixelDragThreshold"/> pixels;
/// a drag taken by another object than the pressed one cancels the click. A press lands on nothing
/// while what lies under a pointer that stayed put changed less than <see cref="settleSeconds"/>
/// ago, so the second click of a double click never acts on what the first one opened, revealed or
/// moved there (on a control that stays, it is a second click). Also keeps the selected object (the input field that has the keyboard).</summary>
public sealed class EventSystem : Component
{
    private readonly PointerEventData data = new();
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private bool pressActive;
    private GameObject? targetUnderPointer;
    private double targetChangedAt = double.NegativeInfinity;

    /// <summary>The event system of the scene running now (the last one enabled).</summary>
    public static EventSystem? current
    {
        get => EngineContext.Current.EventSystem;
        private set => EngineContext.Current.EventSystem = value;
    }

    /// <summary>Game-view pixels the pointer must move from the press before a drag starts.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Unscaled seconds a still pointer's target must have stayed the same before a press
    /// there counts: longer than the gap between the clicks of a double click, shorter than anyone
    /// reads a new screen.</summary>
    public float settleSeconds { get; set; } = 0.3f;

    /// <summary>Game-view pixels the pointer may drift between two frames and still count as held still.</summary>
    public const float StillPixels = 2f;

    /// <summary>Where pointer input comes from; null reads <see cref="Input.Pointer"/>.</summary>
    public IPointerInput? pointerSource { get; set; }

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The pointer state of the last processed frame.</summary>
    public PointerEventData pointer => data;

    /// <summary>True when the pointer was over a UI element that takes the pointer in the last
    /// processed frame, so world input (the play field) can leave it alone.</summary>
    public bool IsPointerOverGameObject() => data.pointerCurrentRaycast is not null;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        ReleasePointer(null);
        SetPointerEnter(null);
        SetSelectedGameObject(null);
        hasLastPosition = false;
        if (current == this)
            current = null;
    }

    protected override void Update() => Process(pointerSource ?? Input.Pointer);

    /// <summary>Handles one frame of pointer input (called by Update; tests may call it directly).</summary>
    public void Process(IPointerInput input)
    {
        Vector2 position = input.Position;
        bool still = hasLastPosition && Vector2.Distance(position, lastPosition) <= StillPixels;
        data.delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;
        data.position = position;
        data.scrollDelta = input.Wheel;
        GameObject? raycast = RaycastAll(position, out Canvas? canvas);
        data.pointerCurrentRaycast = raycast;
        data.canvas = canvas;
        // A shut-out element still holds the pointer, so nothing behind it reacts either.
        GameObject? hit = TakesInput(raycast) ? raycast : null;
        TrackTarget(hit, still);
        // A pointer brought to a control aims at it; one left where it was gets what came there only once it has settled.
        GameObject? pressHit = still && !Settled ? null : hit;

        if (input.PrimaryPressed && input.PrimaryReleased && input.PrimaryHeld && pressActive)
        {
            // Up and down again within one frame: finish the old press first.
            ReleasePointer(hit);
            PressPointer(pressHit);
        }
        else
        {
            if (input.PrimaryPressed)
                PressPointer(pressHit);
            else if (pressActive)
                DragPointer();
            if (input.PrimaryReleased && pressActive)
                ReleasePointer(hit);
        }
        SetPointerEnter(hit);
        if (data.scrollDelta != 0f)
            EventDispatch.ExecuteHierarchy<IScrollHandler, PointerEventData>(hit, data, static (h, d) => h.OnScroll(d));
    }

    /// <summary>True when a press now would count: the still pointer's target has not just changed.</summary>
    public bool Settled => Scene is null || Scene.Time.UnscaledTimeAsDouble - targetChangedAt >= settleSeconds;

    /// <summary>Notes when the control under the pointer changes while the pointer stays put: a
    /// screen or panel opened, closed or moved beneath it. A pointer that moves onto a control
    /// starts no wait.</summary>
    private void TrackTarget(GameObject? hit, bool still)
    {
        GameObject? target = EventDispatch.GetHandler<IPointerClickHandler>(hit) ?? EventDispatch.GetHandler<IPointerDownHandler>(hit);
        if (target != targetUnderPointer && still && Scene is { } scene)
            targetChangedAt = scene.Time.UnscaledTimeAsDouble;
        targetUnderPointer = target;
    }

    /// <summary>The top-most element under a game-view pixel over all canvases of this scene.</summary>
    public GameObject? RaycastAll(Vector2 screenPoint, out Canvas? canvas)
    {
        IReadOnlyList<IUiLayer> layers = UiLayers.All;
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i] is not Canvas c || c.Scene != Scene || !c.IsActiveAndEnabled)
                continue;
            Graphic? graphic = c.Raycast(screenPoint);
            if (graphic is not null)
            {
                canvas = c;
                return graphic.GameObject;
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>False when a gate on the object or a parent shuts the pointer out.</summary>
    public static bool TakesInput(GameObject? go)
    {
        for (Transform? t = go?.Transform; t is not null; t = t.Parent)
        {
            List<Component> components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IInputGate { TakesInput: false } && components[i].IsActiveAndEnabled)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Presses and releases a control the way a tap at its centre would, through the same
    /// hit test and gates as the pointer: a control that is covered, shut out or not under its own
    /// centre takes nothing. False when the press did not reach the control (or the pointer is
    /// held down meanwhile).</summary>
    public bool Submit(GameObject control)
    {
        if (pressActive || control.IsDestroyed || !control.ActiveInHierarchy)
            return false;
        Rect r = ((RectTransform)control.Transform).GetWorldBounds();
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        GameObject? raycast = RaycastAll(centre, out _);
        GameObject? hit = TakesInput(raycast) ? raycast : null;
        if (!IsWithin(hit, control))
            return false;
        Vector2 pointerAt = data.position;
        data.position = centre;
        PressPointer(hit);
        ReleasePointer(hit);
        data.position = pointerAt;
        return true;
    }

    /// <summary>Whether a tap at the control's centre would land on the control (or its parts) and be let through.</summary>
    public bool Reaches(GameObject control)
    {
        Rect r = ((RectTransform)control.Transform).GetWorldBounds();
        GameObject? raycast = RaycastAll(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), out _);
        return TakesInput(raycast) && IsWithin(raycast, control);
    }

    private static bool IsWithin(GameObject? hit, GameObject control)
    {
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == control)
                return true;
            // A control inside the control (a button on a list row) is a target of its own.
            if (t.GameObject.GetComponent<Selectable>() is not null)
                return false;
        }
        return false;
    }

    /// <summary>Selects an object (null clears); the old one is told first.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == currentSelectedGameObject)
            return;
        GameObject? old = currentSelectedGameObject;
        currentSelectedGameObject = go;
        EventDispatch.Execute<IDeselectHandler, int>(old, 0, static (h, _) => h.OnDeselect());
        // A deselect handler may have selected something else already.
        if (currentSelectedGameObject == go)
            EventDispatch.Execute<ISelectHandler, int>(go, 0, static (h, _) => h.OnSelect());
    }

    private void PressPointer(GameObject? hit)
    {
        pressActive = true;
        data.pressPosition = data.position;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        SetSelectedGameObject(EventDispatch.GetHandler<ISelectHandler>(hit));
        GameObject? press = EventDispatch.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.pointerPress = press ?? EventDispatch.GetHandler<IPointerClickHandler>(hit);
        data.pointerDrag = EventDispatch.GetHandler<IDragHandler>(hit);
        EventDispatch.Execute<IInitializePotentialDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void DragPointer()
    {
        GameObject? drag = data.pointerDrag;
        if (drag is null || !TakesInput(drag))
            return;
        bool wasDragging = data.dragging;
        if (!wasDragging)
        {
            float moved = (data.position - data.pressPosition).Length();
            if (data.useDragThreshold && moved < pixelDragThreshold)
                return;
            if (data.pointerPress is { } press && press != drag)
            {
                // Another object took the gesture: the pressed one lets go and will not click.
                EventDispatch.Execute<IPointerUpHandler, PointerEventData>(press, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
            data.dragging = true;
            EventDispatch.Execute<IBeginDragHandler, PointerEventData>(drag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.delta != Vector2.Zero || !wasDragging)
            EventDispatch.Execute<IDragHandler, PointerEventData>(drag, data, static (h, d) => h.OnDrag(d));
    }

    private void ReleasePointer(GameObject? hit)
    {
        if (!pressActive)
            return;
        pressActive = false;
        GameObject? press = data.pointerPress;
        EventDispatch.Execute<IPointerUpHandler, PointerEventData>(press, data, static (h, d) => h.OnPointerUp(d));
        if (press is not null && data.eligibleForClick && press == EventDispatch.GetHandler<IPointerClickHandler>(hit))
            EventDispatch.Execute<IPointerClickHandler, PointerEventData>(press, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
            EventDispatch.Execute<IEndDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came onto,
    /// stopping at their common parent, which it never left.</summary>
    private void SetPointerEnter(GameObject? target)
    {
        GameObject? old = data.pointerEnter;
        if (old == target)
            return;
        GameObject? common = CommonRoot(old, target);
        for (Transform? t = old?.Transform; t is not null && t.GameObject != common; t = t.Parent)
            EventDispatch.Execute<IPointerExitHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        data.pointerEnter = target;
        for (Transform? t = target?.Transform; t is not null && t.GameObject != common; t = t.Parent)
            EventDispatch.Execute<IPointerEnterHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
            return null;
        for (Transform? x = a.Transform; x is not null; x = x.Parent)
        {
            for (Transform? y = b.Transform; y is not null; y = y.Parent)
            {
                if (x == y)
                    return x.GameObject;
            }
        }
        return null;
    }
}
