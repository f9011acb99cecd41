namespace Engine.Tests.Core.Fixtures;

/// <summary>Collects log lines while alive, then restores the previous sink.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous;

    public LogCapture()
    {
        previous = Log.Sink;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Warnings => Lines.Count(l => l.Level == LogLevel.Warning);

    public void Dispose() => Log.Sink = previous;
}
