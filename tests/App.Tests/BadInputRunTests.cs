/*
 * Starts the game as a child process with one thing wrong at a time and checks the exit code and
 * the printed text. The main theory goes through three steps: the setup word prepares a file or
 * folder, the argument text is expanded into a list, and the finished run is judged by the same
 * assertions for every row. Exit code 2 stands for a refused start, 0 for a run that warned and
 * went on. Two further tests cover an environment variable and a missing display. They need
 * mkfifo, /dev/full and Unix file modes, hence no Windows.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace PilePick.App.Tests;

/// <summary>Bad command-line values, files and folders through the real process: each ends in a
/// message and an exit code (or, for a settings file, a warning and a normal run), never a stack
/// trace or a run without end.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class BadInputRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per row, so a pipe or a changed folder mode left by one row never
    /// reaches the next.
    /// </summary>
    private readonly TempFolder data = new("pilepick-bad-input");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A valid recording that the replay rows spoil in one place. Replace leaves the text as it is
    /// when nothing matches, so the fragments searched for below must stay in it.
    /// </summary>
    private const string Recording = InputRecordingTests.Good;

    /// <summary>
    /// Ends a run after three frames without a window, so a row whose input is wrongly accepted
    /// still finishes.
    /// </summary>
    private static readonly string[] Frames = ["--headless", "--frames", "3"];

    /// <summary>
    /// Each row gives a setup word, the arguments separated by spaces, the exit code and a part of
    /// the message. A setup with no case below, such as "args" or "record-full", prepares nothing,
    /// though its first letters may still add arguments.
    /// </summary>
    [Theory]
    // Files the run is asked to write.
    [InlineData("stats-full", "--stats /dev/full", 2, "Cannot write the stats file /dev/full: No space left on device")]
    [InlineData("record-folder", "--record {data}", 2, "cannot write the recording")]
    [InlineData("record-long-name", "--record {data}/{long}", 2, "cannot write the recording")]
    [InlineData("record-full", "--record /dev/full", 2, "cannot write the recording /dev/full: No space left on device")]
    [InlineData("sound-full", "--record-sound /dev/full", 2, "cannot write the sound recording /dev/full")]
    // Recordings to replay.
    [InlineData("replay", "--replay /dev/zero", 2, "cannot replay /dev/zero: /dev/zero: cannot be read (/dev/zero is not a regular file)")]
    [InlineData("replay", "--replay {data}", 2, "is a folder")]
    [InlineData("replay-fifo", "--replay {data}/run.rec", 2, "run.rec is not a regular file")]
    [InlineData("replay-clock", "--replay {data}/run.rec", 2, "line 4: the clock 9999-12-31T23:59:59.9999999 is outside the years 1900 to 9000")]
    [InlineData("replay-end", "--replay {data}/run.rec", 2, "line 12: the run ends at frame 2147483647, beyond the 50000000 frames")]
    [InlineData("replay-escape", "--replay {data}/run.rec", 2, "line 9: \"\\u001B]0;owned\\u0007xxx")]
    [InlineData("replay-long", "--replay {data}/run.rec", 2, "line 9: the line is longer than 1048576 characters")]
    // Ranges and counts.
    [InlineData("args", "--autoplay --levels 2147483646-2147483647", 2, "--levels needs a range of levels from 1 to 2147483646")]
    [InlineData("args", "--autoplay --levels 5-2", 2, "--levels needs a range of levels")]
    [InlineData("args", "--headless --autoplay --level 2147483647", 2, "--level needs a level from 1 to 2147483646")]
    [InlineData("args", "--headless --autoplay --level 0", 2, "--level needs a level from 1 to 2147483646")]
    [InlineData("args", "--autoplay --levels 1-2 --seeds 2147483647", 2, "--seeds needs a whole number from 1 to 1000000")]
    [InlineData("args", "--autoplay --levels 1-2 --seeds 0", 2, "--seeds needs a whole number from 1 to 1000000")]
    [InlineData("args", "--headless --frames 99999999999", 2, "--frames needs a positive whole number")]
    [InlineData("args", "--headless --frames -1", 2, "--frames needs a positive whole number")]
    [InlineData("args", "--headless --frames 3 --seed 1.5", 2, "--seed needs a whole number")]
    [InlineData("args", "--headless --monkey 0", 2, "--monkey needs a positive number of actions")]
    [InlineData("args", "--headless --monkey 2147483648", 2, "--monkey needs a positive number of actions")]
    [InlineData("args", "--window 0x0", 2, "--window needs a size such as 540x960")]
    [InlineData("args", "--window 99999x99999", 2, "--window needs a size such as 540x960")]
    [InlineData("args", "--lang 3", 2, "--lang needs a language")]
    [InlineData("args", "--\u001b[2J", 2, "unknown option: \"--\\u001B[2J\"")]
    // The data folder and the files read from it.
    [InlineData("data-file", "", 2, "is not a folder")]
    [InlineData("data-shared", "", 2, "is shared with other users (mode 1777)")]
    [InlineData("data-open", "", 0, "made it private (700)")]
    [InlineData("fifo:ads.json", "", 0, "ads.json is not a regular file); using defaults")]
    [InlineData("fifo:analytics.json", "", 0, "analytics.json is not a regular file); using defaults")]
    [InlineData("fifo:profile.json", "", 0, "profile.json is not a regular file); moved it to")]
    [InlineData("large:ads.json", "", 0, "ads.json is larger than 1048576 bytes); using defaults")]
    public void ABadInputEndsInAMessage(string setup, string args, int exitCode, string message)
    {
        string folder = data.Path;
        // The part before the colon picks the case and the part after it names the file:
        // "fifo:ads.json" makes a pipe called ads.json.
        switch (setup.Split(':')[0])
        {
            case "replay-fifo":
                // Opening a pipe for reading waits for a writer, and none ever comes, so the game
                // has to refuse it by its type or hang.
                MakeFifo(data.PathOf("run.rec"));
                break;
            case "replay-clock":
                // This is the last moment a DateTime can hold; a clock started there could not
                // advance by a single tick.
                File.WriteAllText(data.PathOf("run.rec"), Recording.Replace("2026-01-01T12:00:00.0000000", "9999-12-31T23:59:59.9999999", StringComparison.Ordinal));
                break;
            case "replay-end":
                File.WriteAllText(data.PathOf("run.rec"), Recording.Replace("end 10", "end 2147483647", StringComparison.Ordinal));
                break;
            // With 10,000 letters the line stays below the 1048576 limit, so it is its content
            // that gets rejected and quoted, with both control characters escaped.
            case "replay-escape":
                // A title-setting escape sequence.
                File.WriteAllText(data.PathOf("run.rec"), Recording.Replace("0 move 1 2", "0 \u001b]0;owned\u0007" + new string('x', 10_000), StringComparison.Ordinal));
                break;
            case "replay-long":
                // Ten million letters pass the line limit, so this row fails on length before the
                // content matters.
                File.WriteAllText(data.PathOf("run.rec"), Recording.Replace("0 move 1 2", "0 " + new string('x', 10_000_000), StringComparison.Ordinal));
                break;
            case "data-file":
                folder = data.PathOf("profile-folder");
                File.WriteAllText(folder, "");
                break;
            case "data-shared":
                // Octal 1777 is open to everyone plus the sticky bit, as on a shared temporary
                // folder, and is refused. Plain 777 in the next case is tightened to 700 and the
                // run goes on.
                File.SetUnixFileMode(data.Path, (UnixFileMode)Convert.ToInt32("1777", 8));
                break;
            case "data-open":
                File.SetUnixFileMode(data.Path, (UnixFileMode)Convert.ToInt32("777", 8));
                break;
            case "fifo":
                MakeFifo(data.PathOf(setup.Split(':')[1]));
                break;
            case "large":
                // Spaces after the closing brace are legal JSON, so only the size, a little over
                // 2097152 bytes, can be the reason for the warning.
                File.WriteAllText(data.PathOf(setup.Split(':')[1]), "{\"network\":{}}" + new string(' ', 2 * 1024 * 1024));
                break;
        }
        // {long} is filled in before the split and {data} after it, so a temporary path containing
        // a space remains one argument. The 300 letters exceed the 255-byte file name limit usual
        // on Linux. Empty text is handled apart because splitting it would yield one empty
        // argument.
        string[] given = args.Length == 0 ? Frames
            : [.. args.Replace("{long}", new string('a', 300), StringComparison.Ordinal).Split(' ').Select(a => a.Replace("{data}", data.Path, StringComparison.Ordinal))];
        if (setup.StartsWith("record", StringComparison.Ordinal) || setup.StartsWith("sound", StringComparison.Ordinal) || setup.StartsWith("stats", StringComparison.Ordinal))
            given = [.. Frames, .. given];
        // Replays get no frame count, only the headless switch; the recording carries its own end.
        if (setup.StartsWith("replay", StringComparison.Ordinal))
            given = ["--headless", .. given];

        var (code, output) = GameProcess.PlayToEnd(folder, given);

        // Assert.True is used instead of Assert.Equal so that a failure shows what the game
        // printed.
        Assert.True(code == exitCode, $"exit code {code}, not {exitCode}:\n{Cut(output)}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this indented word.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', output);
        // The limit is tied to Quote.MaxChars, so bad input has to be cut when quoted, not echoed
        // whole.
        Assert.All(output.Split('\n'), line => Assert.InRange(line.Length, 0, 2 * Quote.MaxChars + 400));
    }

    [Fact]
    public void ABadVariableIsQuotedCutAndEscapedInItsWarning()
    {
        // Four characters of escape sequence, 100,000 nines and an x make the 100005 that the
        // warning must report: the count is of the full value, not of the part left after cutting.
        var run = GameProcess.Run(new Dictionary<string, string?> { ["PILEPICK_ADS_DELAY"] = "\u001b[2J" + new string('9', 100_000) + "x" },
            "--headless", "--frames", "3", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        // The warning is looked for in the log inside the data folder, while the raw escape must
        // be absent from both streams as well.
        string log = File.ReadAllText(data.PathOf("pilepick.log"));
        Assert.Contains("PILEPICK_ADS_DELAY=\"\\u001B[2J999", log, StringComparison.Ordinal);
        Assert.Contains("… (100005 characters) is not a number; using 1", log, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', log + run.Stdout + run.Stderr);
    }

    /// <summary>raylib carries on past a display it cannot open and crashes; the game asks first.</summary>
    [Theory]
    [InlineData(null, "no display to open a window on (DISPLAY is not set)")]
    [InlineData(":4999", "cannot open the display \":4999\"")]
    public void AWindowWithoutADisplayEndsInAMessage(string? display, string message)
    {
        // WAYLAND_DISPLAY is cleared too, so the outcome does not depend on the desktop running
        // the tests. Without --headless the game needs a window.
        var run = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "2", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}:\n{run.Stderr}");
        Assert.Contains(message, run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps a failure message readable when the game printed a lot.
    /// </summary>
    private static string Cut(string text) => text.Length > 4000 ? text[..4000] + "…" : text;

    private static void MakeFifo(string path)
    {
        // Waiting ensures the pipe exists before the game starts, and a failed mkfifo stops the
        // test here instead of surfacing as a wrong message from the game.
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
