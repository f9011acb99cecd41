using Engine;

namespace PilePick.App;

/// <summary>Runs the frames of a recorded or replayed run: each on the same fixed frame time, the
/// local clock moved on by exactly that much, and, when recording, the frame's input written
/// first. Nothing of the run then depends on how fast the machine is.</summary>
public sealed class FrameDriver(GameLoop loop, ManualLocalClock clock, float frameTime, InputRecordWriter? writer = null)
{
    public int Frame { get; private set; }

    public float FrameTime => frameTime;

    public Scene Scene => loop.Scene;

    /// <summary>One frame with the input <see cref="Input"/> holds now.</summary>
    public void RunFrame()
    {
        writer?.Capture(Frame, Input.Pointer, Input.Keyboard, Screen.Width, Screen.Height, Application.IsFocused, Input.Gamepad);
        loop.RunFrame(frameTime);
        clock.AdvanceSeconds(frameTime);
        Frame++;
    }
}
