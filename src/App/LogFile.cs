using System.Text;
using PilePick.Services;

namespace PilePick.App;

/// <summary>Sends log lines to the console and to pilepick.log in the data folder. The previous
/// run's log is kept as pilepick.log.1. Nothing here throws: a log that cannot be written (a full
/// disk, a read-only folder) is said once on the console and tried again later.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "pilepick.log";
    private readonly AppendOnlyFile? file;

    /// <param name="folder">The data folder; null keeps the log on the console only.</param>
    /// <param name="open">Opens the file's stream; tests pass a failing one.</param>
    public LogFile(string? folder, Func<string, FileMode, Stream>? open = null)
    {
        if (folder is null)
            return;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Rotate(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole(LogLevel.Warning, Line(LogLevel.Warning, $"Cannot keep the previous log {Path}: {e.Message}"));
        }
        file = new AppendOnlyFile(Path, problem => ToConsole(LogLevel.Warning, Line(LogLevel.Warning, $"Log: {problem}")), startEmpty: true, open);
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
        string line = Line(level, message);
        ToConsole(level, line);
        file?.Append(Encoding.UTF8.GetBytes(line + "\n"));
    }

    public void Dispose() => file?.Dispose();

#pragma warning disable RS0030 // a log line carries the time of day it was written
    // The time in one form whatever the regional settings ("17:05:01.250", never "17.05.01,250").
    private static string Line(LogLevel level, string message) =>
        string.Create(GameFormat.Culture, $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}");
#pragma warning restore RS0030

    private void ToConsole(LogLevel level, string line)
    {
        try
        {
            if (level == LogLevel.Info && !AllToStandardError)
                Console.WriteLine(line);
            else
                Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that went away (a closed terminal) must not stop the game.
        }
    }
}
