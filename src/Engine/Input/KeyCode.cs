using Engine.Core;

namespace Engine.Input;

/// <summary>The keys the game and its text fields look at.</summary>
public enum KeyCode
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    F3,
    F11,
    Shift,
    Digit1,
    Digit2,
    Digit3,
}
