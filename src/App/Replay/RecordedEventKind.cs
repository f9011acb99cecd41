namespace PilePick.App;

/// <summary>What one line of a recording's input says happened.</summary>
public enum RecordedEventKind
{
    Move,
    Press,
    Release,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Size,
    Focus,
    PadConnected,
    PadDown,
    PadUp,
}
