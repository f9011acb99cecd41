using Engine;

namespace PilePick.Testing;

/// <summary>Collects the platform log's lines while alive, then puts the previous sink back.
/// Lines may come from other threads (the background saver logs too).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous = Log.Sink;
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture() => Log.Sink = (level, message) =>
    {
        lock (lines)
            lines.Add((level, message));
    };

    /// <summary>Every line so far, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>The messages of one level so far, in order.</summary>
    public IReadOnlyList<string> At(LogLevel level) => [.. Lines.Where(l => l.Level == level).Select(l => l.Message)];

    /// <summary>Every message so far, whatever its level.</summary>
    public IReadOnlyList<string> Messages => [.. Lines.Select(l => l.Message)];

    /// <summary>The messages of that level or a worse one (warnings and errors for Warning).</summary>
    public IReadOnlyList<string> AtLeast(LogLevel level) => [.. Lines.Where(l => l.Level >= level).Select(l => l.Message)];

    public int Warnings => At(LogLevel.Warning).Count;

    /// <summary>Forgets the lines so far; later ones are still collected.</summary>
    public void Clear()
    {
        lock (lines)
            lines.Clear();
    }

    public void Dispose() => Log.Sink = previous;
}
