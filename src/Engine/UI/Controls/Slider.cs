using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the
/// slider. The fill follows the value: a filled image's fill amount, or else the fill rectangle's
/// anchors; the optional handle sits at the value. Tweens can drive <see cref="value"/> (see
/// <see cref="SliderTweens.DOValue"/>).</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;

    // A bar that shrank under the finger would move the value away from it: tint only.
    public Slider() => pressedScale = 1f;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    public RectTransform? fillRect { get; set; }

    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, true);
        }
    }

    /// <summary>Clamped to [min, max] (either order); NaN is ignored.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0 to 1 between min and max.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => Set(min + (max - min) * Math.Clamp(value, 0f, 1f), true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.position);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        normalizedValue = SliderAxis.NormalizedAt(ClickArea(), screenPoint, direction);
    }

    /// <summary>The rectangle the value runs along: the handle's or fill's container, or the slider.</summary>
    private RectTransform ClickArea() =>
        handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? (RectTransform)Transform;

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input))
            return;
        float next = Math.Clamp(input, MathF.Min(min, max), MathF.Max(min, max));
        if (whole)
            next = MathF.Round(next);
        if (next == current)
        {
            UpdateVisuals();
            return;
        }
        current = next;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect is not null)
        {
            if (fillRect.GameObject.GetComponent<Image>() is { type: ImageType.Filled } image)
                image.fillAmount = n;
            else
                SliderAxis.SetSpan(fillRect, direction, 0f, n);
        }
        if (handleRect is not null)
            SliderAxis.SetSpan(handleRect, direction, n, n);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = ((Slider)source).onValueChanged.Copy();
    }
}
