using Engine.Core;

namespace Engine.UI;

/// <summary>A control that calls its listeners when clicked (pressed and released over it while interactable).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    /// <summary>Every click of every button, before its own listeners: one place for a click sound.</summary>
    public static event Action<Button>? AnyClicked
    {
        add => EngineContext.Current.AnyButtonClicked += value;
        remove => EngineContext.Current.AnyButtonClicked -= value;
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks from code, with the same checks as the pointer.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        EngineContext.Current.AnyButtonClicked?.Invoke(this);
        onClick.Invoke();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onClick = ((Button)source).onClick.Copy();
    }
}
