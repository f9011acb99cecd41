/*
 * Checks the text format of input recordings from both ends. One test plays scripted frames on a
 * ManualInput, captures them with InputRecordWriter, reads the text back with InputRecordReader
 * and steps InputPlayback through it, comparing a string of what the game would see per frame.
 * Others check the header alone, then edit one place in a small valid recording and expect a
 * RecordingFormatException naming the line. Screen and Application are static state that the
 * scripts change and the comparison reads, so their values carry from recording into replay unless
 * set again.
 */
using System.Numerics;

namespace PilePick.App.Tests;

/// <summary>Input written by the recorder comes back frame for frame through the playback, and a
/// file that is not exactly a recording of this format is refused with its line.</summary>
public sealed class InputRecordingTests
{
    /// <summary>
    /// Header shared by the writing tests. Its values are picked to show lost precision: the extra
    /// 1234 ticks (123.4 microseconds) need all seven decimals of a second in the clock text, and
    /// 1f / 60f has no exact short decimal. The profile is the part a test varies; with no
    /// arguments it is empty.
    /// </summary>
    private static InputRecording Start(params KeyValuePair<string, PreferenceValue>[] profile) => new()
    {
        AppVersion = "test build",
        Seed = 42,
        ClockStart = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).AddTicks(1234),
        FrameTime = 1f / 60f,
        View = (540, 960),
        Profile = profile,
    };

    // What the game reads of one frame's input, for comparing a recorded frame with its replay.
    private static string Seen(ManualInput input) =>
        $"{input.Position.X:R},{input.Position.Y:R} p{input.PrimaryPressed} h{input.PrimaryHeld} r{input.PrimaryReleased} w{input.Wheel:R} "
        + string.Join("", Enum.GetValues<KeyCode>().Skip(1).Select(k => $"{(input.KeyPressed(k) ? "+" : "")}{(input.KeyHeld(k) ? "=" : "")}{(input.KeyReleased(k) ? "-" : "")}"))
        + $" '{input.TypedText}' {Screen.Width}x{Screen.Height} {Application.IsFocused} pad{input.Connected} "
        + string.Join("", Enum.GetValues<PadButton>().Skip(1).Select(b => $"{(input.ButtonPressed(b) ? "+" : "")}{(input.ButtonHeld(b) ? "=" : "")}{(input.ButtonReleased(b) ? "-" : "")}"));

    /// <summary>Frames of player input, each a script run on the live input before the frame.</summary>
    private static readonly Action<ManualInput>[] Frames =
    [
        i => i.Position = new Vector2(10.25f, 900.125f),
        // A tap inside one frame.
        i => i.Tap(new Vector2(270.5f, 480.75f)),
        i => i.Press(new Vector2(1f / 3f, 2f / 3f)),
        i => i.Position = new Vector2(100f, 50f),
        // Up and down again in one frame: still held at the end.
        i => { i.Release(); i.Press(); },
        i => { i.Release(); i.Wheel = -1.5f; },
        i => { i.PressKey(KeyCode.Escape); i.ReleaseKey(KeyCode.Escape); i.PressKey(KeyCode.F3); },
        i => { i.ReleaseKey(KeyCode.F3); i.Type("a \"quoted\" 漢字\n"); },
        _ => Screen.SetSize(600, 1066),
        _ => Application.SetFocused(false),
        _ => { },
        _ => Application.SetFocused(true),
        // A pad plugged in: A tapped inside one frame, the stick held up, then let go as the pad goes.
        i => { i.Connected = true; i.PressPad(PadButton.A); i.ReleasePad(PadButton.A); i.PressPad(PadButton.StickUp); },
        i => i.PressPad(PadButton.LeftShoulder),
        i => { i.ReleasePad(PadButton.LeftShoulder); i.PressPad(PadButton.LeftShoulder); },
        i => { i.Connected = false; i.ReleaseAllPad(); },
    ];

    /// <summary>
    /// Records the sixteen scripts and replays them, then compares the two lists of Seen strings.
    /// The lists must match in length as well as content, so a dropped or extra frame fails too.
    /// </summary>
    [Fact]
    public void EveryFrameOfInputComesBackAsTheGameSawIt()
    {
        var live = new ManualInput();
        var text = new StringWriter();
        var seen = new List<string>();
        using (var writer = new InputRecordWriter(text, Start()))
        {
            // One input object lives through the whole loop, so the scripts build on each other
            // and their order matters: the press of frame 2 is still down while frame 3 moves the
            // pointer, frame 4 lets go and presses again, and frame 5 releases it for good.
            for (int f = 0; f < Frames.Length; f++)
            {
                // The step to the next frame comes before the script, so what the script does
                // belongs to frame f and is still there for Capture and Seen below.
                live.NextFrame();
                Frames[f](live);
                // Capture and Seen run back to back with no input between them, so the recorded
                // frame and the expected string describe the same moment. Size and focus are
                // passed as values because they are not part of ManualInput.
                writer.Capture(f, live, live, Screen.Width, Screen.Height, Application.IsFocused, live);
                seen.Add(Seen(live));
            }
            // The end goes in before the using block disposes the writer. The count and the state
            // text given here are what read.Frames and read.EndState are checked against below.
            writer.End(Frames.Length, "{}");
        }

        // Frame 8 left the static Screen at 600x1066. The replay has to begin at the header's
        // 540x960, or its first eight frames could report the later size and the resize at frame 8
        // would prove nothing.
        Screen.SetSize(540, 960);
        Application.SetFocused(true);
        InputRecording read = InputRecordReader.Read(new StringReader(text.ToString()));
        var playback = new InputPlayback(read);
        var replayed = new List<string>();
        for (int f = 0; f < read.FramesToPlay; f++)
        {
            // BeforeFrame brings in the recorded events of frame f, so it has to run before Seen
            // reads the playback's input, and the frames go up from 0 without gaps.
            playback.BeforeFrame(f);
            replayed.Add(Seen(playback.Input));
        }

        Assert.Equal(seen, replayed);
        Assert.Equal(Frames.Length, read.Frames);
        Assert.Equal("{}", read.EndState);
    }

    /// <summary>
    /// Round trip of the header alone, with profile entries that are hard to write as text: quotes
    /// and spaces in a key, tabs in a value, a float without an exact decimal form, and NaN. The
    /// final profile comparison needs an equality in which NaN equals itself, as float.Equals has
    /// and the == operator has not.
    /// </summary>
    [Fact]
    public void TheStartComesBackExactly()
    {
        InputRecording start = Start(
            new("Gold", PreferenceValue.Of(777)), new("odd key \"with\" spaces", PreferenceValue.Of("text\twith\ttabs")),
            new("Clock", PreferenceValue.Of(0.1f)), new("Broken", PreferenceValue.Of(float.NaN)));
        var text = new StringWriter();
        // The writer is created and disposed with neither Capture nor End called, so the text
        // holds the header but no end line. That is why read.Frames is null at the bottom.
        using (new InputRecordWriter(text, start))
        {
        }

        InputRecording read = InputRecordReader.Read(new StringReader(text.ToString()));

        Assert.Equal((start.AppVersion, start.Seed, start.ClockStart, start.FrameTime, start.View),
            (read.AppVersion, read.Seed, read.ClockStart, read.FrameTime, read.View));
        // DateTime equality compares ticks and ignores Kind, so the tuple above would pass for a
        // clock read back as Utc or Unspecified. Kind therefore needs its own check.
        Assert.Equal(start.ClockStart.Kind, read.ClockStart.Kind);
        Assert.Equal(start.Profile, read.Profile);
        // Killed before the end: no frame count, the input up to there is still there.
        Assert.Null(read.Frames);
    }

    /// <summary>A small recording that reads as it is; other tests damage one line of it.</summary>
    internal const string Good = """
        pilepick-input 1
        app "x"
        seed 1
        clock 2026-01-01T12:00:00.0000000
        frame-time 0.016666668
        view 540 960
        pref ["Gold","i","5"]
        input
        0 move 1 2
        3 press
        4 release
        end 10
        state {}
        """;

    [Theory]
    [InlineData("pilepick-input 1", "pilepick-input 0", "line 1: this recording has format version 0; this build reads versions 1 to 2")]
    [InlineData("pilepick-input 1", "pilepick-input 3", "line 1: this recording has format version 3; this build reads versions 1 to 2")]
    // The first format has no state checks.
    [InlineData("3 press", "3 check 0000000000000001 0000000000000002", "line 10: \"check\" is not an input event")]
    [InlineData("pilepick-input 1", "pilepick-input", "line 1: not a PilePick input recording")]
    [InlineData("pilepick-input 1", "{\"version\":1}", "line 1: not a PilePick input recording")]
    [InlineData("seed 1", "seed one", "line 3: \"one\" is not a whole number")]
    [InlineData("view 540 960", "view 540 0", "line 6: the view size 540x0 is not positive")]
    [InlineData("frame-time 0.016666668", "frame-time 5", "line 5: the frame time 5 s is not between 0 and 1 s")]
    [InlineData("pref [\"Gold\",\"i\",\"5\"]", "pref [\"Gold\",\"x\",\"5\"]", "line 7: \"x\" is not a profile value type")]
    [InlineData("pref [\"Gold\",\"i\",\"5\"]", "pref [\"Gold\",\"i\",\"5.5\"]", "line 7: \"5.5\" is not a whole number")]
    [InlineData("3 press", "3 jump", "line 10: \"jump\" is not an input event")]
    [InlineData("3 press", "3 press 1", "line 10: \"press\" takes 0 value(s), not 1")]
    [InlineData("3 press", "-1 press", "line 10: frame numbers start at 0")]
    [InlineData("4 release", "2 release", "line 11: frame 2 comes after frame 3")]
    [InlineData("0 move 1 2", "0 move 1 NaN", "line 9: \"NaN\" is not a number")]
    [InlineData("3 press", "3 key-down 1", "line 10: \"1\" is not a key")]
    [InlineData("3 press", "3 pad-down Jump", "line 10: \"Jump\" is not a gamepad button")]
    [InlineData("3 press", "3 pad-up None", "line 10: \"None\" is not a gamepad button")]
    [InlineData("3 press", "3 pad 2", "line 10: pad is 0 or 1")]
    [InlineData("end 10", "end 2", "line 12: the run ends at frame 2, before its last input (frame 4)")]
    [InlineData("state {}", "state {}\nmore", "line 14: nothing may follow the end state")]
    [InlineData("input\n", "", "line 8: expected \"input\" after the profile")]
    [InlineData("clock 2026-01-01T12:00:00.0000000", "clock 9999-12-31T23:59:59.9999999", "line 4: the clock 9999-12-31T23:59:59.9999999 is outside the years 1900 to 9000")]
    [InlineData("clock 2026-01-01T12:00:00.0000000", "clock 0001-01-01T00:00:00.0000000", "line 4: the clock 0001-01-01T00:00:00.0000000 is outside the years 1900 to 9000")]
    [InlineData("end 10", "end 2147483647", "line 12: the run ends at frame 2147483647, beyond the 50000000 frames a recording may hold")]
    [InlineData("4 release", "50000001 release", "line 11: frame 50000001 is beyond the 50000000 frames a recording may hold")]
    // The state checks of the current format, in the same run with its check after frame 5.
    [InlineData("5 check 00000000000000ab ffffffffffffffcd", "5 check ab ffffffffffffffcd", "line 12: \"ab\" is not a 16-digit hex fingerprint")]
    [InlineData("5 check 00000000000000ab ffffffffffffffcd", "5 check 00000000000000ab fffffffffffffffg", "line 12: \"fffffffffffffffg\" is not a 16-digit hex fingerprint")]
    [InlineData("5 check 00000000000000ab ffffffffffffffcd", "5 check 00000000000000ab", "line 12: \"check\" takes 2 value(s)")]
    [InlineData("5 check 00000000000000ab ffffffffffffffcd", "2 check 00000000000000ab ffffffffffffffcd", "line 12: frame 2 comes after frame 4")]
    public void AFileThatIsNotExactlyARecordingIsRefusedWithItsLine(string line, string replacement, string message)
    {
        // The choice looks at the text to be replaced, not at the replacement. The case that turns
        // "3 press" into a check therefore still edits the version 1 recording, where a check is
        // refused.
        string file = line.Contains(" check ", StringComparison.Ordinal) ? GoodWithChecks : Good;
        string text = file.Replace(line, replacement, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so a mistyped case stops here
        // instead of looking like a reader that accepts bad input.
        Assert.NotEqual(file, text);

        var e = Assert.Throws<RecordingFormatException>(() => InputRecordReader.Read(new StringReader(text)));

        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>A damaged line is shown cut and escaped, so it neither floods nor steers the terminal.</summary>
    [Theory]
    [InlineData(10_000, "line 10: \"\\u001B[2Jxxx")]
    [InlineData(2_000_000, "line 10: the line is longer than 1048576 characters")]
    public void ALongOrEscapedLineIsShownCutAndEscaped(int length, string message)
    {
        // The damaged line is the length plus six characters: 10,006 stays under the limit of
        // 1048576, so its content is quoted, while 2,000,006 exceeds it and is refused for its
        // length.
        string text = Good.Replace("3 press", "3 \u001b[2J" + new string('x', length), StringComparison.Ordinal);

        var e = Assert.Throws<RecordingFormatException>(() => InputRecordReader.Read(new StringReader(text)));

        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', e.Message);
        // The 100 characters beyond the quote's own limit leave room for the line number and the
        // wording around it.
        Assert.InRange(e.Message.Length, 0, Quote.MaxChars + 100);
    }

    /// <summary>The current format: the same run with a state check after frame 5.</summary>
    private static readonly string GoodWithChecks = Good.Replace("pilepick-input 1", "pilepick-input 2", StringComparison.Ordinal)
        .Replace("4 release", "4 release\n5 check 00000000000000ab ffffffffffffffcd", StringComparison.Ordinal);

    /// <summary>
    /// Both versions must give the same three events (move, press, release); the check goes to
    /// Checks and is not counted among them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGoodFileReadsInEitherFormat(int version)
    {
        InputRecording read = InputRecordReader.Read(new StringReader(version == 1 ? Good : GoodWithChecks));

        Assert.Equal(3, read.Events.Count);
        // The length comes from "end 10", not from the last input at frame 4, so frames 5 to 9
        // play without new input.
        Assert.Equal(10, read.FramesToPlay);
        Assert.Equal(version == 1 ? [] : [new StateCheck(5, 0xab, 0xffffffffffffffcd)], read.Checks);
    }
}
