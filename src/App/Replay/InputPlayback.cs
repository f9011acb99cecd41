using System.Numerics;

namespace PilePick.App;

/// <summary>Feeds a recording's input back frame by frame: before frame n it ends the previous
/// frame's edges and applies the events recorded for n to the input the game reads, the view
/// size and the focus, in the order they were written.</summary>
public sealed class InputPlayback(InputRecording recording)
{
    private int next;

    public ManualInput Input { get; } = new();

    public void BeforeFrame(int frame)
    {
        ManualInput input = Input;
        input.NextFrame();
        List<RecordedEvent> events = recording.Events;
        while (next < events.Count && events[next].Frame <= frame)
        {
            RecordedEvent e = events[next++];
            switch (e.Kind)
            {
                case RecordedEventKind.Move:
                    input.Position = new Vector2(e.X, e.Y);
                    break;
                case RecordedEventKind.Press:
                    input.Press();
                    break;
                case RecordedEventKind.Release:
                    input.Release();
                    break;
                case RecordedEventKind.Wheel:
                    input.Wheel += e.X;
                    break;
                case RecordedEventKind.KeyDown:
                    input.PressKey(e.Key);
                    break;
                case RecordedEventKind.KeyUp:
                    input.ReleaseKey(e.Key);
                    break;
                case RecordedEventKind.Text:
                    input.Type(e.Text ?? "");
                    break;
                case RecordedEventKind.Size:
                    Screen.SetSize((int)e.X, (int)e.Y);
                    break;
                case RecordedEventKind.Focus:
                    Application.SetFocused(e.X != 0f);
                    break;
                case RecordedEventKind.PadConnected:
                    input.Connected = e.X != 0f;
                    if (!input.Connected)
                        input.ReleaseAllPad();
                    break;
                case RecordedEventKind.PadDown:
                    input.PressPad(e.Pad);
                    break;
                case RecordedEventKind.PadUp:
                    input.ReleasePad(e.Pad);
                    break;
            }
        }
    }
}
