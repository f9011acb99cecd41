namespace Engine.Platform;

/// <summary>The platform log. Lines go to the sink (stderr by default); tests swap it to capture lines.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink
    {
        get => EngineContext.Current.LogSink;
        set => EngineContext.Current.LogSink = value;
    }

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warn(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void WriteToStderr(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
}
