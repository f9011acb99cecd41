namespace Engine.Input;

/// <summary>The gamepad buttons the game looks at, named after their place on an Xbox-style pad
/// (A is the bottom face button). The left stick counts as four more buttons, held while it is
/// pushed well over in that direction.</summary>
public enum PadButton
{
    None,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    Back,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
