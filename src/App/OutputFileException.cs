namespace PilePick.App;

/// <summary>A file the run was asked to write (a recording, a sound recording, a showcase) cannot be
/// written where it was asked for: the file and why. The run ends with a message, not a fault.</summary>
public sealed class OutputFileException(string message, Exception inner) : IOException(message, inner);
