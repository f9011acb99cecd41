/*
 * Keeps an on/off flag and mirrors it in the active state of another object's graphic. Clicks,
 * isOn and SetIsOnWithoutNotify all go through Set, which ignores an unchanged value. Listeners
 * run last, so they already see the new state.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; its check graphic shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;

    public UiEvent<bool> onValueChanged { get; private set; } = new();

    /// <summary>Shown while on, hidden while off (the check mark or knob).</summary>
    public Graphic? graphic { get; set; }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            isOn = !on;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        on = value;
        ShowGraphic();
        if (notify)
            onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        // A graphic on the toggle's own object is left alone: deactivating that object would take
        // the toggle down too, and clicks reach only active components.
        if (graphic is not null && graphic.GameObject != GameObject)
            graphic.GameObject.SetActive(on);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = ((Toggle)source).onValueChanged.Copy();
    }
}
