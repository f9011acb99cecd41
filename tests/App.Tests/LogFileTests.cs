/*
 * Drives LogFile in two situations: a destination that refuses to open, and two runs logging into
 * the same folder. Each test gets its own temporary folder, deleted on Dispose, and logs into a
 * subfolder that does not exist yet.
 */
using System.Runtime.Versioning;

namespace PilePick.App.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder temp = new("pilepick-log-");

    /// <summary>A folder that does not exist yet, inside the throw-away one.</summary>
    private string Folder => temp.PathOf("new");

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ALogThatCannotBeWrittenIsSaidOnceOnTheConsoleAndNeverThrows()
    {
        // Console.Error is shared by the whole process, so the finally block puts the old writer
        // back even when an assertion or the log throws.
        TextWriter console = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // The second argument stands in for opening the file and fails on each call, so no
            // full disk is needed.
            var log = new LogFile(Folder, (_, _) => throw new IOException("No space left on device"));
            for (int i = 0; i < 3; i++)
                log.Write(LogLevel.Warning, $"line {i}");
            log.Dispose();
        }
        finally
        {
            Console.SetError(console);
        }

        string text = captured.ToString();
        Assert.Contains("line 2", text);
        Assert.Single(text.Split('\n'), l => l.Contains("No space left on device"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheLogAndItsNewFolderArePrivateAndThePreviousRunIsKept()
    {
        string data = Path.Combine(Folder, "pilepick");
        for (int run = 1; run <= 2; run++)
        {
            // Disposed at the end of each pass, so run 1 is closed before run 2 opens the same
            // name and moves it to ".1".
            using var log = new LogFile(data);
            log.Write(LogLevel.Info, $"run {run}");
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, LogFile.FileName)));
        Assert.EndsWith("run 2", File.ReadAllText(Path.Combine(data, LogFile.FileName)).Trim());
        Assert.EndsWith("run 1", File.ReadAllText(Path.Combine(data, LogFile.FileName + ".1")).Trim());
    }
}
