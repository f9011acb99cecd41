using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>Input state that is set by hand: tests script presses with it, and the window
/// backend fills one from the device each frame. <see cref="NextFrame"/> ends a frame: the
/// pressed/released edges, wheel and typed text are cleared, held buttons stay held.</summary>
public sealed class ManualInput : IPointerInput, IKeyboardInput
{
    private const int KeyCount = (int)KeyCode.F11 + 1;
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly StringBuilder typed = new();
    private string typedText = "";

    public bool PrimaryPressed { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryReleased { get; private set; }
    public Vector2 Position { get; set; }
    public float Wheel { get; set; }
    public string TypedText => typedText;

    public void Press(Vector2 position)
    {
        Position = position;
        Press();
    }

    public void Press()
    {
        if (PrimaryHeld)
            return;
        PrimaryPressed = true;
        PrimaryHeld = true;
    }

    public void Release()
    {
        if (!PrimaryHeld)
            return;
        PrimaryHeld = false;
        PrimaryReleased = true;
    }

    /// <summary>A press and release within one frame, at a position.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void PressKey(KeyCode key)
    {
        int i = (int)key;
        if (keysHeld[i])
            return;
        keysHeld[i] = true;
        keysPressed[i] = true;
    }

    public void ReleaseKey(KeyCode key)
    {
        int i = (int)key;
        if (!keysHeld[i])
            return;
        keysHeld[i] = false;
        keysReleased[i] = true;
    }

    public void Type(string text)
    {
        typed.Append(text);
        typedText = typed.ToString();
    }

    public void Type(char c)
    {
        typed.Append(c);
        typedText = typed.ToString();
    }

    public bool KeyPressed(KeyCode key) => keysPressed[(int)key];
    public bool KeyHeld(KeyCode key) => keysHeld[(int)key];
    public bool KeyReleased(KeyCode key) => keysReleased[(int)key];

    public void NextFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0f;
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        if (typed.Length > 0)
        {
            typed.Clear();
            typedText = "";
        }
    }
}
