using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A bar whose handle shows which part of a scroll view is in sight: <see cref="size"/>
/// is the handle's share of the bar, <see cref="value"/> (0 to 1) its place. Dragging the handle
/// moves it; pressing the bar beside the handle jumps the handle there.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float current;
    private float sizeValue = 0.2f;
    private Vector2 grabOffset;

    // A bar that shrank under the finger would move the value away from it: tint only.
    public Scrollbar() => pressedScale = 1f;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>The handle, a child of the bar's sliding area.</summary>
    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float size
    {
        get => sizeValue;
        set
        {
            sizeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        grabOffset = Vector2.Zero;
        if (!IsInteractable() || handleRect is null)
            return;
        if (handleRect.ContainsWorldPoint(eventData.position))
        {
            Vector2 local = Area().WorldToLocalPoint(eventData.position);
            grabOffset = local - HandleCentre();
            return;
        }
        DragTo(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            DragTo(eventData.position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void DragTo(Vector2 screenPoint)
    {
        RectTransform area = Area();
        Rect r = area.rect;
        Vector2 centre = area.WorldToLocalPoint(screenPoint) - grabOffset;
        int axis = SliderAxis.Axis(direction);
        float length = axis == 0 ? r.Width : r.Height;
        float handle = length * sizeValue;
        float travel = length - handle;
        if (travel <= 0f)
            return;
        float from = axis == 0 ? r.X : r.Y;
        float t = ((axis == 0 ? centre.X : centre.Y) - from - handle * 0.5f) / travel;
        t = Math.Clamp(t, 0f, 1f);
        value = SliderAxis.Reversed(direction) ? 1f - t : t;
    }

    private Vector2 HandleCentre() => Area().WorldToLocalPoint(handleRect!.GetWorldBounds().Center);

    private RectTransform Area() => handleRect?.Parent as RectTransform ?? (RectTransform)Transform;

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input))
            return;
        float next = Math.Clamp(input, 0f, 1f);
        if (next == current)
            return;
        current = next;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        if (handleRect is null)
            return;
        float start = current * (1f - sizeValue);
        SliderAxis.SetSpan(handleRect, direction, start, start + sizeValue);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = ((Scrollbar)source).onValueChanged.Copy();
    }
}
