using System.Text;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

using Input = Engine.Input.Input;

/// <summary>A one-line text box. A click focuses it (it becomes the selected object); while focused
/// it takes the typed characters of each frame, Backspace/Delete, Left/Right/Home/End to move the
/// caret, Enter to submit and Escape to cancel (which puts back the text it had when focused).
/// Losing focus ends the edit.</summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private StringBuilder buffer = new();
    private string value = "";
    private string textAtFocus = "";
    private int caret;
    private bool focused;
    private float focusTime;

    public UiEvent<string> onValueChanged { get; private set; } = new();

    /// <summary>Called with the text when editing ends (submit, cancel or focus lost).</summary>
    public UiEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>Called with the text when Enter is pressed.</summary>
    public UiEvent<string> onSubmit { get; private set; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint such as "Your name").</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters (code points) the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>Caret blinks per second; 0 keeps it steady.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public float caretWidth { get; set; } = 3f;

    /// <summary>Where input goes in, where the keyboard comes from; null reads <see cref="Input.Keyboard"/>.</summary>
    public IKeyboardInput? keyboardSource { get; set; }

    public bool isFocused => focused;

    /// <summary>Index into the text (UTF-16) where typing goes.</summary>
    public int caretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, this.value.Length);
    }

    /// <summary>Setting it from code trims to the limit and notifies like typing.</summary>
    public string text
    {
        get => value;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string input) => SetText(input ?? "", false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!focused && IsInteractable())
            ActivateInputField();
    }

    public void OnSelect()
    {
        if (IsInteractable())
            ActivateInputField();
    }

    public void OnDeselect() => DeactivateInputField();

    /// <summary>Takes the keyboard; the caret goes to the end.</summary>
    public void ActivateInputField()
    {
        if (focused || !IsActiveAndEnabled || !IsInteractable())
            return;
        focused = true;
        textAtFocus = value;
        caret = value.Length;
        focusTime = Scene?.Time.Time ?? 0f;
        if (EventSystem.current is { } events && events.Scene == Scene && events.currentSelectedGameObject != GameObject)
            events.SetSelectedGameObject(GameObject);
        Refresh();
    }

    /// <summary>Gives the keyboard back and reports the text to onEndEdit.</summary>
    public void DeactivateInputField()
    {
        if (!focused)
            return;
        focused = false;
        Refresh();
        if (EventSystem.current is { } events && events.currentSelectedGameObject == GameObject)
            events.SetSelectedGameObject(null);
        onEndEdit.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!focused)
            return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        ProcessKeys(keyboardSource ?? Input.Keyboard);
        Refresh();
    }

    /// <summary>Applies one frame of keyboard input (Update calls it; tests may too).</summary>
    public void ProcessKeys(IKeyboardInput keys)
    {
        if (!focused)
            return;
        if (keys.KeyPressed(KeyCode.Escape))
        {
            SetText(textAtFocus, true);
            DeactivateInputField();
            return;
        }
        bool changed = false;
        if (keys.KeyPressed(KeyCode.Backspace) && caret > 0)
        {
            int length = char.IsLowSurrogate(value[caret - 1]) && caret > 1 ? 2 : 1;
            value = value.Remove(caret - length, length);
            caret -= length;
            changed = true;
        }
        if (keys.KeyPressed(KeyCode.Delete) && caret < value.Length)
        {
            int length = char.IsHighSurrogate(value[caret]) && caret + 1 < value.Length ? 2 : 1;
            value = value.Remove(caret, length);
            changed = true;
        }
        if (keys.KeyPressed(KeyCode.Left) && caret > 0)
            caret -= char.IsLowSurrogate(value[caret - 1]) && caret > 1 ? 2 : 1;
        if (keys.KeyPressed(KeyCode.Right) && caret < value.Length)
            caret += char.IsHighSurrogate(value[caret]) && caret + 1 < value.Length ? 2 : 1;
        if (keys.KeyPressed(KeyCode.Home))
            caret = 0;
        if (keys.KeyPressed(KeyCode.End))
            caret = value.Length;
        changed |= Insert(keys.TypedText);
        if (changed)
        {
            focusTime = Scene?.Time.Time ?? 0f;
            onValueChanged.Invoke(value);
        }
        if (keys.KeyPressed(KeyCode.Enter))
        {
            onSubmit.Invoke(value);
            DeactivateInputField();
        }
    }

    private bool Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
            return false;
        buffer.Clear();
        int room = characterLimit > 0 ? characterLimit - CountCodepoints(value) : int.MaxValue;
        foreach (Rune rune in typed.EnumerateRunes())
        {
            // Line breaks and other control characters never go into a one-line field.
            if (rune.Value < 32 || rune.Value == 127 || room <= 0)
                continue;
            buffer.Append(rune.ToString());
            room--;
        }
        if (buffer.Length == 0)
            return false;
        value = value.Insert(caret, buffer.ToString());
        caret += buffer.Length;
        return true;
    }

    private void SetText(string input, bool notify)
    {
        if (characterLimit > 0 && CountCodepoints(input) > characterLimit)
            input = TrimToCodepoints(input, characterLimit);
        if (input == value)
            return;
        value = input;
        caret = Math.Min(caret, value.Length);
        Refresh();
        if (notify)
            onValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.text = value;
            bool blinkOn = caretBlinkRate <= 0f || ((Scene?.Time.Time ?? 0f) - focusTime) * caretBlinkRate % 1f < 0.5f;
            textComponent.caretIndex = focused && blinkOn ? caret : -1;
            textComponent.caretColor = caretColor;
            textComponent.caretWidth = caretWidth;
        }
        if (placeholder is not null && placeholder.GameObject != GameObject)
            placeholder.GameObject.SetActive(value.Length == 0);
    }

    private static int CountCodepoints(string s)
    {
        int n = 0;
        foreach (Rune _ in s.EnumerateRunes())
            n++;
        return n;
    }

    private static string TrimToCodepoints(string s, int count)
    {
        int i = 0;
        while (count-- > 0 && i < s.Length)
            i += char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
        return s[..i];
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        var other = (InputField)source;
        onValueChanged = other.onValueChanged.Copy();
        onEndEdit = other.onEndEdit.Copy();
        onSubmit = other.onSubmit.Copy();
        buffer = new StringBuilder();
    }
}
