namespace PilePick.App;

/// <summary>Everything a run needs to be played again exactly: the start (seed, profile, local clock,
/// frame time) and the input of every frame, with the frame count and end state when the run ended
/// normally.</summary>
public sealed class InputRecording
{
    public const string Magic = "pilepick-input";

    /// <summary>The format this build writes. Version 2 adds the state checks; version 1, without
    /// them, is still read.</summary>
    public const int FormatVersion = 2;

    public const int OldestReadVersion = 1;

    /// <summary>Frames between two state checks in a recording.</summary>
    public const int CheckEvery = 600;

    public required string AppVersion { get; init; }
    public required int Seed { get; init; }
    /// <summary>The local wall time the run started at, with no zone: a replay elsewhere starts at
    /// the same wall time, whatever its own zone.</summary>
    public required DateTime ClockStart { get; init; }

    public const string ClockFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";
    public required float FrameTime { get; init; }

    /// <summary>The game view's size when the game was built.</summary>
    public required (int Width, int Height) View { get; init; }
    public required IReadOnlyList<KeyValuePair<string, PreferenceValue>> Profile { get; init; }
    public List<RecordedEvent> Events { get; } = [];

    /// <summary>The state checks: the run's fingerprints after each of these frames ran.</summary>
    public List<StateCheck> Checks { get; } = [];

    /// <summary>Frames the run lasted; null when the recording stops short (the game was killed).</summary>
    public int? Frames { get; set; }

    /// <summary>The end state line the recorded run printed, when it got that far.</summary>
    public string? EndState { get; set; }

    /// <summary>Frames a replay runs: the recorded count, else up to the last event.</summary>
    public int FramesToPlay => Frames ?? (Events.Count == 0 ? 0 : Events[^1].Frame + 1);
}
