using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads raylib's mouse and keyboard once per frame into a <see cref="ManualInput"/>,
/// mapping window pixels to game-view pixels through the letterbox. Button presses are taken from
/// the window system's events in order (<see cref="GlfwButtonHook"/>) and key presses from raylib's
/// queue, so a press released before the frame ends still counts.</summary>
public sealed class RaylibInputPoller
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys =
    [
        (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Enter, KeyboardKey.Enter), (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End), (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.F3, KeyboardKey.F3), (KeyCode.F11, KeyboardKey.F11), (KeyCode.Shift, KeyboardKey.LeftShift),
        (KeyCode.Shift, KeyboardKey.RightShift), (KeyCode.Digit1, KeyboardKey.One), (KeyCode.Digit2, KeyboardKey.Two),
        (KeyCode.Digit3, KeyboardKey.Three), (KeyCode.Digit1, KeyboardKey.Kp1), (KeyCode.Digit2, KeyboardKey.Kp2),
        (KeyCode.Digit3, KeyboardKey.Kp3), (KeyCode.Enter, KeyboardKey.KpEnter),
    ];

    private readonly ButtonQueue buttons = new();
    private readonly RaylibGamepadPoller pads = new();
    private readonly bool[] queuedKeys = new bool[Keys.Length];
    private bool hookTried;

    public ManualInput State { get; } = new();

    /// <summary>Whether button events come from the window system rather than a once-a-frame look.</summary>
    public bool HearsEveryClick => GlfwButtonHook.Installed;

    public void Poll(Letterbox view)
    {
        var state = State;
        state.NextFrame();
        if (!hookTried)
        {
            hookTried = true;
            if (!GlfwButtonHook.TryInstall(buttons))
                Log.Warn("Input: the mouse button is read once a frame; a click shorter than a frame may be missed.");
        }
        Vector2 mouse = GetMousePosition();
        if (GlfwButtonHook.Installed)
            PollButtonEvents(state, ref mouse);
        else
            PollButtonState(state);
        state.Position = view.WindowToView(mouse);
        state.Wheel = GetMouseWheelMove();
        PollKeys(state);
        pads.Poll(state);
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c >= 32)
                state.Type(char.ConvertFromUtf32(c));
        }
    }

    private void PollButtonEvents(ManualInput state, ref Vector2 mouse)
    {
        // A frame that takes a transition shows the pointer where it happened.
        if (buttons.TakeFrame(state) is { } at)
            mouse = at;
        // The window lost the release (focus went elsewhere): nothing is held any more.
        if (buttons.Count == 0 && state.PrimaryHeld && !state.PrimaryPressed && !IsMouseButtonDown(MouseButton.Left))
            state.Release();
    }

    private static void PollButtonState(ManualInput state)
    {
        if (IsMouseButtonPressed(MouseButton.Left))
            state.Press();
        if (IsMouseButtonReleased(MouseButton.Left) || (state.PrimaryHeld && !IsMouseButtonDown(MouseButton.Left)))
            state.Release();
    }

    private static bool AnyDown(KeyCode key)
    {
        foreach (var (k, raylibKey) in Keys)
        {
            if (k == key && IsKeyDown(raylibKey))
                return true;
        }
        return false;
    }

    private void PollKeys(ManualInput state)
    {
        Array.Clear(queuedKeys);
        // raylib queues every key press of the frame, even one already let go.
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Raylib == k)
                    queuedKeys[i] = true;
            }
        }
        for (int i = 0; i < Keys.Length; i++)
        {
            var (key, raylibKey) = Keys[i];
            if (queuedKeys[i] || IsKeyPressed(raylibKey))
                state.PressKey(key);
        }
        // A key with two places on the keyboard (Shift, Enter, the digits) is up once both are.
        for (int i = 0; i < Keys.Length; i++)
        {
            KeyCode key = Keys[i].Key;
            if (!state.KeyHeld(key) || AnyDown(key))
                continue;
            state.ReleaseKey(key);
        }
    }
}
