namespace Engine.Input;

/// <summary>Keys and typed text as seen in one frame.</summary>
public interface IKeyboardInput
{
    bool KeyPressed(KeyCode key);
    bool KeyHeld(KeyCode key);
    bool KeyReleased(KeyCode key);

    /// <summary>Characters typed this frame, in order, for text input fields.</summary>
    string TypedText { get; }
}
