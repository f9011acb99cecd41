using System.Numerics;
using Engine;
using Xunit;

namespace PilePick.Testing;

/// <summary>The player's pointer and keys on a headless engine: every tap and key goes through
/// <see cref="Input"/>, the event system and the screens, one frame at a time, as a player's do.
/// A tap is a press in one frame and the release in the next.</summary>
public sealed class Finger : IDisposable
{
    private readonly IPointerInput savedPointer = Input.Pointer;
    private readonly IKeyboardInput savedKeyboard = Input.Keyboard;
    private readonly IGamepadInput savedGamepad = Input.Gamepad;
    private readonly HeadlessEngine engine;

    public Finger(HeadlessEngine engine)
    {
        this.engine = engine;
        Input.Install(State);
    }

    public ManualInput State { get; } = new();

    /// <summary>The middle of an element, in game-view pixels.</summary>
    public static Vector2 CentreOf(GameObject element)
    {
        Rect r = ((RectTransform)element.Transform).GetWorldBounds();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Taps the middle of an element; returns where.</summary>
    public Vector2 Tap(GameObject element)
    {
        Vector2 at = CentreOf(element);
        TapAt(at);
        return at;
    }

    /// <summary>Taps the middle of a button and fails, naming what the pointer reached instead,
    /// unless the button took the click: hidden, covered, disabled or moving away, it does not.</summary>
    public void Click(GameObject button)
    {
        bool clicked = false;
        void Seen(Button b) => clicked |= b.GameObject == button;
        Vector2 at = CentreOf(button);
        string reached = EventSystem.current?.RaycastAll(at, out _)?.Name ?? "nothing";
        Button.AnyClicked += Seen;
        try
        {
            TapAt(at);
        }
        finally
        {
            Button.AnyClicked -= Seen;
        }
        Assert.True(clicked, $"tapping {button.Name} at {at} did not click it (the pointer reached {reached})");
    }

    /// <summary>Frames, touching nothing, until the element stands still (a dialog popping in, a
    /// panel sliding), as a player waits before tapping something that moves; at most maxFrames.</summary>
    public void WaitUntilStill(GameObject element, int maxFrames = 120)
    {
        Vector2 before = CentreOf(element);
        for (int i = 0; i < maxFrames; i++)
        {
            Frame();
            Vector2 now = CentreOf(element);
            if (now == before)
                return;
            before = now;
        }
    }

    /// <summary><see cref="WaitUntilStill"/>, then <see cref="Click"/>.</summary>
    public void ClickWhenStill(GameObject button)
    {
        WaitUntilStill(button);
        Click(button);
    }

    public void TapAt(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Puts the pointer down at a point for one frame; it stays held.</summary>
    public void Press(Vector2 at)
    {
        State.Press(at);
        Frame();
    }

    /// <summary>Moves the pointer (held or not) to a point for one frame.</summary>
    public void MoveTo(Vector2 at)
    {
        State.Position = at;
        Frame();
    }

    /// <summary>Lets the pointer go where it is, for one frame.</summary>
    public void Release()
    {
        State.Release();
        Frame();
    }

    /// <summary>Press, move in even steps to the end point, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>Two taps on the same spot, the second pressed <paramref name="gap"/> game seconds
    /// after the first, whatever the first did to the screen meanwhile.</summary>
    public void DoubleTap(GameObject element, float gap = 0.08f) => DoubleTapAt(CentreOf(element), gap);

    /// <summary><see cref="DoubleTap"/> on a point.</summary>
    public void DoubleTapAt(Vector2 at, float gap = 0.08f)
    {
        TapAt(at);
        int frames = (int)MathF.Round(gap / HeadlessEngine.DefaultFrameTime);
        for (int i = 2; i < frames; i++)
            Frame();
        TapAt(at);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> over the middle of an element (a list),
    /// one turn a frame, until the condition holds; false if it still fails after maxTurns.</summary>
    public bool ScrollUntil(GameObject over, float notches, Func<bool> condition, int maxTurns = 100)
    {
        for (int i = 0; i < maxTurns && !condition(); i++)
        {
            State.Position = CentreOf(over);
            State.Wheel = notches;
            Frame();
        }
        return condition();
    }

    /// <summary>A key pressed for one frame and let go in the next.</summary>
    public void Key(KeyCode key)
    {
        State.PressKey(key);
        Frame();
        State.ReleaseKey(key);
        Frame();
    }

    /// <summary>A gamepad button pressed for one frame and let go in the next (the pad counts as plugged in from then on).</summary>
    public void Pad(PadButton button)
    {
        State.Connected = true;
        State.PressPad(button);
        Frame();
        State.ReleasePad(button);
        Frame();
    }

    /// <summary>Whole frames until at least that much game time has passed, touching nothing.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / HeadlessEngine.DefaultFrameTime - 1e-3f);
        for (int i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>Frames until the condition holds, touching nothing; false after maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
            Frame();
        return condition();
    }

    public void Frame()
    {
        engine.Frame();
        State.NextFrame();
    }

    public void Dispose()
    {
        Input.Pointer = savedPointer;
        Input.Keyboard = savedKeyboard;
        Input.Gamepad = savedGamepad;
    }
}
