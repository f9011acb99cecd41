namespace PilePick.App;

/// <summary>Runs the frames of a recorded or replayed run: each on the same fixed frame time, the
/// local clock moved on by exactly that much, and, when recording, the frame's input written
/// first, and every <see cref="InputRecording.CheckEvery"/> frames the state check after it.
/// Nothing of the run then depends on how fast the machine is.</summary>
public sealed class FrameDriver(GameLoop loop, ManualLocalClock clock, float frameTime, InputRecordWriter? writer = null)
{
    /// <summary>Called with the state check of each checked frame, once it ran.</summary>
    public Action<StateCheck>? Checked { get; set; }

    public int Frame { get; private set; }

    public float FrameTime => frameTime;

    public Scene Scene => loop.Scene;

    /// <summary>One frame with the input <see cref="Input"/> holds now.</summary>
    public void RunFrame()
    {
        writer?.Capture(Frame, Input.Pointer, Input.Keyboard, Screen.Width, Screen.Height, Application.IsFocused, Input.Gamepad);
        loop.RunFrame(frameTime);
        clock.AdvanceSeconds(frameTime);
        if ((Frame + 1) % InputRecording.CheckEvery == 0 && (writer is not null || Checked is not null))
        {
            StateCheck check = StateCheck.Of(loop.Scene, Frame);
            writer?.Check(check);
            Checked?.Invoke(check);
        }
        Frame++;
    }
}
