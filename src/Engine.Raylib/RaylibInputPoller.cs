using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads raylib's mouse and keyboard once per frame into a <see cref="ManualInput"/>,
/// mapping window pixels to game-view pixels through the letterbox.</summary>
public sealed class RaylibInputPoller
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys =
    [
        (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Enter, KeyboardKey.Enter), (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End), (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.F3, KeyboardKey.F3), (KeyCode.F11, KeyboardKey.F11),
    ];

    public ManualInput State { get; } = new();

    public void Poll(Letterbox view)
    {
        var state = State;
        state.NextFrame();
        state.Position = view.WindowToView(GetMousePosition());
        if (IsMouseButtonPressed(MouseButton.Left))
            state.Press();
        if (IsMouseButtonReleased(MouseButton.Left) || (state.PrimaryHeld && !IsMouseButtonDown(MouseButton.Left)))
            state.Release();
        state.Wheel = GetMouseWheelMove();
        foreach (var (key, raylibKey) in Keys)
        {
            if (IsKeyPressed(raylibKey))
                state.PressKey(key);
            if (IsKeyReleased(raylibKey) || (state.KeyHeld(key) && !IsKeyDown(raylibKey)))
                state.ReleaseKey(key);
        }
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c >= 32)
                state.Type(char.ConvertFromUtf32(c));
        }
    }
}
