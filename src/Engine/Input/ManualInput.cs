using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>Input state that is set by hand: tests script presses with it, and the window
/// backend fills one from the device each frame. <see cref="NextFrame"/> ends a frame: the
/// pressed/released edges, wheel and typed text are cleared, held buttons stay held.</summary>
public sealed class ManualInput : IPointerInput, IKeyboardInput, IGamepadInput
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly bool[] padHeld = new bool[PadCount];
    private readonly bool[] padPressed = new bool[PadCount];
    private readonly bool[] padReleased = new bool[PadCount];
    private readonly StringBuilder typed = new();
    private string typedText = "";

    public bool PrimaryPressed { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryReleased { get; private set; }
    public Vector2 Position { get; set; }
    public float Wheel { get; set; }
    public string TypedText => typedText;

    /// <summary>A pad is plugged in (set by the backend as pads come and go).</summary>
    public bool Connected { get; set; }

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

    public void PressKey(KeyCode key) => Set(keysHeld, keysPressed, (int)key, true);

    public void ReleaseKey(KeyCode key) => Set(keysHeld, keysReleased, (int)key, false);

    public void PressPad(PadButton button) => Set(padHeld, padPressed, (int)button, true);

    public void ReleasePad(PadButton button) => Set(padHeld, padReleased, (int)button, false);

    // A key or button that changes marks the edge; pressing one already down (or letting go of one up) does nothing.
    private static void Set(bool[] held, bool[] edge, int i, bool down)
    {
        if (held[i] == down)
            return;
        held[i] = down;
        edge[i] = true;
    }

    /// <summary>Lets go of every pad button held (the pad was unplugged).</summary>
    public void ReleaseAllPad()
    {
        for (int i = 0; i < PadCount; i++)
            ReleasePad((PadButton)i);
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
    public bool ButtonPressed(PadButton button) => padPressed[(int)button];
    public bool ButtonHeld(PadButton button) => padHeld[(int)button];
    public bool ButtonReleased(PadButton button) => padReleased[(int)button];

    public void NextFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0f;
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        if (typed.Length > 0)
        {
            typed.Clear();
            typedText = "";
        }
    }
}
