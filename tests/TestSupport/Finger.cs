using System.Numerics;
using Engine;

namespace PilePick.Testing;

/// <summary>The player's pointer and keys on a headless engine: every tap and key goes through
/// <see cref="Input"/>, the event system and the screens, one frame at a time, as a player's do.
/// A tap is a press in one frame and the release in the next.</summary>
public sealed class Finger : IDisposable
{
    private readonly IPointerInput savedPointer = Input.Pointer;
    private readonly IKeyboardInput savedKeyboard = Input.Keyboard;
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

    public void TapAt(Vector2 at)
    {
        State.Press(at);
        Frame();
        State.Release();
        Frame();
    }

    /// <summary>Two taps on the same spot, the second pressed <paramref name="gap"/> game seconds
    /// after the first, whatever the first did to the screen meanwhile.</summary>
    public void DoubleTap(GameObject element, float gap = 0.08f)
    {
        Vector2 at = Tap(element);
        int frames = (int)MathF.Round(gap / HeadlessEngine.DefaultFrameTime);
        for (int i = 2; i < frames; i++)
            Frame();
        TapAt(at);
    }

    /// <summary>A key pressed for one frame and let go in the next.</summary>
    public void Key(KeyCode key)
    {
        State.PressKey(key);
        Frame();
        State.ReleaseKey(key);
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
    }
}
