namespace PilePick.App;

/// <summary>One input event and the frame it is seen in. Move carries a game-view position,
/// Wheel its amount in X, Size a view size in X and Y, Focus and PadConnected 1 or 0 in X.</summary>
public readonly record struct RecordedEvent(int Frame, RecordedEventKind Kind, float X = 0f, float Y = 0f,
    KeyCode Key = KeyCode.None, string? Text = null, PadButton Pad = PadButton.None);
