namespace Engine.Tests.Prefs;

/// <summary>Collects log lines while alive (the saver thread logs too), then puts the old sink back.
/// The sink is global, so tests using this run in the non-parallel <see cref="LogSinkCollection"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous = Log.Sink;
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

    public void Dispose() => Log.Sink = previous;
}
