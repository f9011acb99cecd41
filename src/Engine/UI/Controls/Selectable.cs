using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The base of controls the pointer works: an interactable switch (also off when a
/// canvas group above says so) and feedback on the target graphic — a tint per state and a
/// slight shrink while pressed.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactableValue = true;
    private bool pointerDown;
    private bool pointerInside;
    private bool shrunk;
    private SelectionState state = SelectionState.Normal;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by the state; also what the pointer hits.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.White;
    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Scale of the control while held; 1 turns the shrink off.</summary>
    public float pressedScale { get; set; } = 0.92f;

    public SelectionState currentSelectionState => state;

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue)
            return false;
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { IsActiveAndEnabled: true })
            {
                if (!group.interactable)
                    return false;
                if (group.ignoreParentGroups)
                    break;
            }
        }
        return true;
    }

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed() => pointerDown && pointerInside && IsInteractable();

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        pointerDown = pointerInside = false;
        ApplyState(SelectionState.Normal);
        if (targetGraphic is not null)
            targetGraphic.stateTint = Color.White;
    }

    // Groups above can switch interaction off at any time, so the state is checked each frame.
    protected override void Update() => RefreshState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        // A touch has no hover: the press itself puts the pointer inside.
        pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState();
    }

    protected void RefreshState()
    {
        SelectionState next = !IsInteractable() ? SelectionState.Disabled
            : IsPressed() ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (IsActiveAndEnabled)
            ApplyState(next);
    }

    private void ApplyState(SelectionState next)
    {
        state = next;
        if (targetGraphic is not null)
        {
            targetGraphic.stateTint = next switch
            {
                SelectionState.Highlighted => highlightedColor,
                SelectionState.Pressed => pressedColor,
                SelectionState.Disabled => disabledColor,
                _ => normalColor,
            };
        }
        bool shrink = next == SelectionState.Pressed && pressedScale > 0f && pressedScale != 1f;
        if (shrink == shrunk)
            return;
        // Scales relative to the current one, so a tween on the same transform keeps its say.
        float factor = shrink ? pressedScale : 1f / pressedScale;
        Transform.LocalScale *= new Vector3(factor, factor, 1f);
        shrunk = shrink;
    }
}
