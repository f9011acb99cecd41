namespace Engine.Tests.Prefs;

/// <summary>Collects the log lines of the test's own engine context; the saver thread logs too,
/// and sees that context because the store it serves was opened in the test.</summary>
public sealed class LogCapture
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture() => Log.Sink = (level, message) =>
    {
        lock (lines)
            lines.Add((level, message));
    };

    public IReadOnlyList<string> At(LogLevel level)
    {
        lock (lines)
            return lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }
}
