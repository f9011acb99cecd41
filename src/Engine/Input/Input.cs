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

    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.PrimaryPressed;
    public static bool GetMouseButton(int button) => button == 0 && Pointer.PrimaryHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.PrimaryReleased;

    /// <summary>Pointer position in game-view pixels from the bottom-left, with z = 0.</summary>
    public static Vector3 MousePosition => new(Pointer.Position, 0f);

    public static float MouseScrollDelta => Pointer.Wheel;

    public static bool GetKeyDown(KeyCode key) => Keyboard.KeyPressed(key);
    public static bool GetKey(KeyCode key) => Keyboard.KeyHeld(key);
    public static bool GetKeyUp(KeyCode key) => Keyboard.KeyReleased(key);
    public static string InputString => Keyboard.TypedText;

    /// <summary>The back action this frame: Esc on the desktop (the window never closes on it).</summary>
    public static bool BackPressed => Keyboard.KeyPressed(KeyCode.Escape);

    /// <summary>Both sources from one object, as the backends and tests provide them.</summary>
    public static void Install(ManualInput input)
    {
        Pointer = input;
        Keyboard = input;
    }
}
