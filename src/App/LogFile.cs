using Engine;

namespace PilePick.App;

/// <summary>Sends log lines to the console and to pilepick.log in the data folder. The previous
/// run's log is kept as pilepick.log.1.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "pilepick.log";
    private readonly StreamWriter? writer;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Path = System.IO.Path.Combine(folder, FileName);
            Rotate(Path);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Cannot write the log in {folder}: {e.Message}");
            Path = null;
        }
    }

    public string? Path { get; }

    /// <summary>Sends every line to standard error, so standard output carries only results.</summary>
    public bool AllToStandardError { get; init; }

    public static void Rotate(string path)
    {
        if (File.Exists(path))
            File.Move(path, path + ".1", overwrite: true);
    }

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        if (level == LogLevel.Info && !AllToStandardError)
            Console.WriteLine(line);
        else
            Console.Error.WriteLine(line);
        writer?.WriteLine(line);
    }

    public void Dispose() => writer?.Dispose();
}
