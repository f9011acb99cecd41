namespace PilePick.App;

/// <summary>A recording that cannot be read as it stands: the line and what is wrong with it.</summary>
public sealed class RecordingFormatException(string message) : Exception(message);
