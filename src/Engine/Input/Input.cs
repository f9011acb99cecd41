using System.Numerics;

namespace Engine.Input;

/// <summary>Game-side access to the pointer and keyboard of the current frame. The host (or a
/// test) installs the sources; button 0 is the primary pointer, the only one there is.</summary>
public static class Input
{
    public static IPointerInput Pointer
    {
        get => EngineContext.Current.Pointer;
        set => EngineContext.Current.Pointer = value;
    }

    public static IKeyboardInput Keyboard
    {
        get => EngineContext.Current.Keyboard;
        set => EngineContext.Current.Keyboard = value;
    }

    public static IGamepadInput Gamepad
    {
        get => EngineContext.Current.Gamepad;
        set => EngineContext.Current.Gamepad = value;
    }

    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.PrimaryPressed;
    public static bool GetMouseButton(int button) => button == 0 && Pointer.PrimaryHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.PrimaryReleased;

    /// <summary>Pointer position in game-view pixels from the bottom-left, with z = 0.</summary>
    public static Vector3 MousePosition => new(Pointer.Position, 0f);

    public static float MouseScrollDelta => Pointer.Wheel;

    public static bool GetKeyDown(KeyCode key) => Keyboard.KeyPressed(key);
    public static bool GetKey(KeyCode key) => Keyboard.KeyHeld(key);
    public static string InputString => Keyboard.TypedText;

    /// <summary>The back action this frame: Esc on the desktop (the window never closes on it) or the pad's B.</summary>
    public static bool BackPressed => Keyboard.KeyPressed(KeyCode.Escape) || Gamepad.ButtonPressed(PadButton.B);

    /// <summary>The press action this frame: Enter or Space, or the pad's A.</summary>
    public static bool SubmitPressed =>
        Keyboard.KeyPressed(KeyCode.Enter) || Keyboard.KeyPressed(KeyCode.Space) || Gamepad.ButtonPressed(PadButton.A);

    /// <summary>The direction asked for this frame by the arrow keys, the D-pad or the left stick
    /// (y up), or zero; the first of up, down, left, right when several come at once.</summary>
    public static Vector2 DirectionPressed =>
        Pressed(KeyCode.Up, PadButton.DpadUp, PadButton.StickUp) ? Vector2.UnitY
        : Pressed(KeyCode.Down, PadButton.DpadDown, PadButton.StickDown) ? -Vector2.UnitY
        : Pressed(KeyCode.Left, PadButton.DpadLeft, PadButton.StickLeft) ? -Vector2.UnitX
        : Pressed(KeyCode.Right, PadButton.DpadRight, PadButton.StickRight) ? Vector2.UnitX
        : Vector2.Zero;

    private static bool Pressed(KeyCode key, PadButton pad, PadButton stick) =>
        Keyboard.KeyPressed(key) || Gamepad.ButtonPressed(pad) || Gamepad.ButtonPressed(stick);

    /// <summary>Every source from one object, as the backends and tests provide them.</summary>
    public static void Install(ManualInput input)
    {
        Pointer = input;
        Keyboard = input;
        Gamepad = input;
    }
}
