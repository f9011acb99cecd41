namespace Engine.Tests.Core.Fixtures;

/// <summary>Collects the log lines of the test's own engine context.</summary>
public sealed class LogCapture
{
    public LogCapture() => Log.Sink = (level, message) => Lines.Add((level, message));

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Warnings => Lines.Count(l => l.Level == LogLevel.Warning);
}
