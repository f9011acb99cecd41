/*
 * Turns the text of a recording into an InputRecording in one pass from top to bottom. ReadFile
 * opens the file and hands it to Read, which takes the magic and version, the header fields in
 * their fixed order, the "pref" lines, the "input" marker, and then events and state checks up to
 * "end". The parsing helpers receive Read's Fault function, so they can refuse a value with the
 * current line number without knowing it themselves. Frame numbers may repeat but not go back,
 * which InputPlayback relies on, since it stops at the first event of a later frame. No state is
 * kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace PilePick.App;

/// <summary>Reads a recording written by <see cref="InputRecordWriter"/>. Anything that is not
/// exactly that shape is refused with the line at fault: a recording is never half-read or guessed at.</summary>
public static class InputRecordReader
{
    /// <summary>
    /// Numbers and dates must parse the same whatever the machine's language, matching the
    /// invariant culture the writer formats with.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Far above the longest monkey run; a larger file is refused before it fills memory.</summary>
    public const long MaxBytes = 1024L * 1024 * 1024;

    /// <summary>No line the writer makes comes near this.</summary>
    public const int MaxLineChars = 1024 * 1024;

    /// <summary>Enough frames for days of play; a recording claiming more would replay for as long.</summary>
    public const int MaxFrames = 50_000_000;

    /// <summary>The years a recording's start clock may name, leaving room for the run's length and
    /// the dates the game works out from it.</summary>
    public const int FirstYear = 1900, LastYear = 9000;

    /// <summary>
    /// Reading happens inside the try as well as opening, so a disk error halfway through also
    /// becomes a RecordingFormatException carrying the path.
    /// </summary>
    public static InputRecording ReadFile(string path)
    {
        try
        {
            using var reader = new StreamReader(RegularFile.OpenRead(path, MaxBytes));
            return Read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingFormatException($"{path}: cannot be read ({e.Message})");
        }
    }

    /// <summary>A line, or null at the end; a line too long for any recording is refused as it is read.</summary>
    private static string? ReadLine(TextReader reader, Func<string, RecordingFormatException> fault)
    {
        // Built one character at a time so the length limit applies while reading, before an
        // endless line could be held in memory. The newline is tested first, so a line of exactly
        // MaxLineChars characters still passes; a '\r' counts towards the limit.
        var line = new System.Text.StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n')
                return line.ToString();
            if (line.Length >= MaxLineChars)
                throw fault($"the line is longer than {MaxLineChars} characters");
            line.Append((char)c);
        }
        // Text after the last newline still counts as a line, while a file that ends in a newline
        // gives null here and not one more empty line. An empty line in the middle comes back as
        // "", which is not the end.
        return line.Length > 0 ? line.ToString() : null;
    }

    public static InputRecording Read(TextReader reader)
    {
        // Fault and Next share this variable: Next raises it before reading, so a fault thrown
        // during or after the read names the line just taken. At the end of the file it is one
        // past the last line.
        int number = 0;
        RecordingFormatException Fault(string what) => new($"line {number}: {what}");
        string? Next()
        {
            number++;
            string? line = ReadLine(reader, Fault);
            // One trailing '\r' is dropped, so a file with Windows line endings reads the same as
            // one without.
            return line is not null && line.EndsWith('\r') ? line[..^1] : line;
        }

        string first = Next() ?? throw Fault("the file is empty, not a PilePick input recording");
        string[] magic = first.Split(' ');
        if (magic.Length != 2 || magic[0] != InputRecording.Magic)
            throw Fault($"not a PilePick input recording (it should start with \"{InputRecording.Magic} {InputRecording.FormatVersion}\")");
        // NumberStyles.None takes digits only: a sign or a space around the version is refused.
        if (!int.TryParse(magic[1], NumberStyles.None, Inv, out int version))
            throw Fault($"the format version {Quote.Of(magic[1])} is not a number");
        if (version is < InputRecording.OldestReadVersion or > InputRecording.FormatVersion)
            throw Fault($"this recording has format version {version}; this build reads versions {InputRecording.OldestReadVersion} to {InputRecording.FormatVersion}");

        string app = Json(Field(Next(), "app", Fault), Fault);
        int seed = Int(Field(Next(), "seed", Fault), Fault);
        string clockText = Field(Next(), "clock", Fault);
        if (!DateTime.TryParseExact(clockText, InputRecording.ClockFormat, Inv, DateTimeStyles.None, out DateTime clock))
            throw Fault($"{Quote.Of(clockText)} is not a local clock time like 2026-01-01T12:00:00.0000000");
        if (clock.Year < FirstYear || clock.Year > LastYear)
            throw Fault($"the clock {clockText} is outside the years {FirstYear} to {LastYear}");
        // Only labels the time as local; the hour and date stay as written, with no conversion
        // between time zones.
        clock = DateTime.SpecifyKind(clock, DateTimeKind.Local);
        float frameTime = Float(Field(Next(), "frame-time", Fault), Fault);
        // Zero is refused, since the clock would stand still, and exactly 1 is accepted.
        if (!(frameTime > 0f && frameTime <= 1f))
            throw Fault($"the frame time {frameTime} s is not between 0 and 1 s");

        string[] view = Field(Next(), "view", Fault).Split(' ');
        if (view.Length != 2)
            throw Fault("the view size is two whole numbers");
        int width = Int(view[0], Fault), height = Int(view[1], Fault);
        if (width <= 0 || height <= 0)
            throw Fault($"the view size {width}x{height} is not positive");

        // Entries stay in file order, and a key that appears twice gives two entries.
        var profile = new List<KeyValuePair<string, PreferenceValue>>();
        string? line;
        // The line that ends this loop is already consumed, so it is the one tested against
        // "input" below; a file that stops here leaves null, which fails that test too.
        while ((line = Next()) is not null && line.StartsWith("pref ", StringComparison.Ordinal))
            profile.Add(Preference(line[5..], Fault));
        if (line != "input")
            throw Fault("expected \"input\" after the profile");

        var recording = new InputRecording
        {
            AppVersion = app,
            Seed = seed,
            ClockStart = clock,
            FrameTime = frameTime,
            View = (width, height),
            Profile = profile,
        };
        // Highest frame seen so far, shared by events and checks. Equal frames are allowed,
        // because one frame can have several events and its check follows them.
        int lastFrame = 0;
        while ((line = Next()) is not null)
        {
            if (line.StartsWith("end ", StringComparison.Ordinal))
            {
                int frames = Int(line[4..], Fault);
                if (frames > MaxFrames)
                    throw Fault($"the run ends at frame {frames}, beyond the {MaxFrames} frames a recording may hold");
                // Frames count from 0, so with events read and a last frame of 7, "end 8" is the
                // lowest accepted. With no events nothing is added, so "end 0" can close a run
                // without input. Negative counts fail here as well.
                if (frames < lastFrame + (recording.Events.Count > 0 ? 1 : 0))
                    throw Fault($"the run ends at frame {frames}, before its last input (frame {lastFrame})");
                recording.Frames = frames;
                // The state line is optional: when the file stops after "end", EndState is left as
                // it was.
                string? state = Next();
                if (state is not null)
                    recording.EndState = Field(state, "state", Fault);
                if (Next() is not null)
                    throw Fault("nothing may follow the end state");
                return recording;
            }
            // Checks are known from version 2 on. In a version 1 file such a line goes to Event,
            // which refuses "check" as an unknown event.
            if (version >= 2 && Check(line, Fault) is { } check)
            {
                if (check.Frame < lastFrame)
                    throw Fault($"frame {check.Frame} comes after frame {lastFrame}");
                lastFrame = check.Frame;
                recording.Checks.Add(check);
                continue;
            }
            RecordedEvent e = Event(line, Fault);
            if (e.Frame < lastFrame)
                throw Fault($"frame {e.Frame} comes after frame {lastFrame}");
            lastFrame = e.Frame;
            recording.Events.Add(e);
        }
        // Reached when the file stops without an "end" line, as when the recorded run died. The
        // events read so far are returned, with Frames and EndState not set.
        return recording;
    }

    private static RecordedEvent Event(string line, Func<string, RecordingFormatException> fault)
    {
        // Split into three parts at most, so typed text keeps its own spaces: 12 text "a b" gives
        // 12, text and "a b".
        string[] parts = line.Split(' ', 3);
        if (parts.Length < 2)
            throw fault($"{Quote.Of(line)} is not an input line");
        int frame = Int(parts[0], fault);
        if (frame < 0)
            throw fault("frame numbers start at 0");
        if (frame > MaxFrames)
            throw fault($"frame {frame} is beyond the {MaxFrames} frames a recording may hold");
        string rest = parts.Length > 2 ? parts[2] : "";
        // Splitting "" would give one empty argument, and "5 press" would then fail Expect(0).
        string[] args = rest.Length == 0 ? [] : rest.Split(' ');
        void Expect(int count)
        {
            // Doubled spaces count as empty arguments, so "5 move 1  2" has three and is refused.
            if (args.Length != count)
                throw fault($"{Quote.Of(parts[1])} takes {count} value(s), not {args.Length}");
        }
        switch (parts[1])
        {
            case "move":
                Expect(2);
                return new RecordedEvent(frame, RecordedEventKind.Move, Float(args[0], fault), Float(args[1], fault));
            case "press":
                Expect(0);
                return new RecordedEvent(frame, RecordedEventKind.Press);
            case "release":
                Expect(0);
                return new RecordedEvent(frame, RecordedEventKind.Release);
            case "wheel":
                Expect(1);
                return new RecordedEvent(frame, RecordedEventKind.Wheel, Float(args[0], fault));
            case "key-down" or "key-up":
                Expect(1);
                // Enum.TryParse also accepts numbers, so a name starting with a digit is refused
                // even if its value is defined. Expect(1) has run, and an empty rest gives no
                // arguments, so args[0] has a first character.
                if (!Enum.TryParse(args[0], out KeyCode key) || key == KeyCode.None || !Enum.IsDefined(key) || char.IsAsciiDigit(args[0][0]))
                    throw fault($"{Quote.Of(args[0])} is not a key");
                return new RecordedEvent(frame, parts[1] == "key-down" ? RecordedEventKind.KeyDown : RecordedEventKind.KeyUp, Key: key);
            case "pad":
                Expect(1);
                if (args[0] is not ("0" or "1"))
                    throw fault("pad is 0 or 1");
                // The flag travels in X as 1 or 0, which InputPlayback compares with 0; focus does
                // the same.
                return new RecordedEvent(frame, RecordedEventKind.PadConnected, args[0] == "1" ? 1f : 0f);
            case "pad-down" or "pad-up":
                Expect(1);
                if (!Enum.TryParse(args[0], out PadButton button) || button == PadButton.None || !Enum.IsDefined(button) || char.IsAsciiDigit(args[0][0]))
                    throw fault($"{Quote.Of(args[0])} is not a gamepad button");
                return new RecordedEvent(frame, parts[1] == "pad-down" ? RecordedEventKind.PadDown : RecordedEventKind.PadUp, Pad: button);
            case "text":
                // Parses rest, not args, since the JSON string may contain spaces.
                return new RecordedEvent(frame, RecordedEventKind.Text, Text: Json(rest, fault));
            case "size":
                Expect(2);
                int w = Int(args[0], fault), h = Int(args[1], fault);
                if (w <= 0 || h <= 0)
                    throw fault($"the view size {w}x{h} is not positive");
                return new RecordedEvent(frame, RecordedEventKind.Size, w, h);
            case "focus":
                Expect(1);
                if (args[0] is not ("0" or "1"))
                    throw fault("focus is 0 or 1");
                return new RecordedEvent(frame, RecordedEventKind.Focus, args[0] == "1" ? 1f : 0f);
            default:
                throw fault($"{Quote.Of(parts[1])} is not an input event");
        }
    }

    /// <summary>A state check line (<c>F check PHYSICS PROFILE</c>, hex), or null for any other line.</summary>
    private static StateCheck? Check(string line, Func<string, RecordingFormatException> fault)
    {
        // Only the second word decides: a text event that merely contains "check" has "text" there
        // and gives null, leaving the line to Event.
        string[] parts = line.Split(' ');
        if (parts.Length < 2 || parts[1] != "check")
            return null;
        if (parts.Length != 4)
            throw fault("\"check\" takes 2 value(s)");
        int frame = Int(parts[0], fault);
        if (frame < 0)
            throw fault("frame numbers start at 0");
        return new StateCheck(frame, Hex(parts[2], fault), Hex(parts[3], fault));
    }

    /// <summary>
    /// Leading zeros are required, as the writer pads to 16 digits: 255 is 00000000000000ff. A
    /// sign, a space or a "0x" prefix is refused.
    /// </summary>
    private static ulong Hex(string text, Func<string, RecordingFormatException> fault) =>
        text.Length == 16 && ulong.TryParse(text, NumberStyles.AllowHexSpecifier, Inv, out ulong v) ? v : throw fault($"{Quote.Of(text)} is not a 16-digit hex fingerprint");

    private static KeyValuePair<string, PreferenceValue> Preference(string json, Func<string, RecordingFormatException> fault)
    {
        string[]? entry;
        try
        {
            entry = JsonSerializer.Deserialize(json, TextJsonContext.Default.StringArray);
        }
        catch (JsonException)
        {
            // Broken JSON joins the wrong-shape case, so both end in the same fault below.
            entry = null;
        }
        if (entry is not { Length: 3 } || entry[0] is null || entry[2] is null)
            throw fault("a profile entry is [\"key\",\"i|f|s\",\"value\"]");
        // The tag keeps the type, which the text alone cannot tell: "1" may be an int, a float or
        // a string.
        PreferenceValue value = entry[1] switch
        {
            "i" => PreferenceValue.Of(Int(entry[2], fault)),
            // A profile may hold any float, NaN included, exactly as the store keeps it.
            "f" => PreferenceValue.Of(float.TryParse(entry[2], NumberStyles.Float, Inv, out float f) ? f : throw fault($"{Quote.Of(entry[2])} is not a number")),
            "s" => PreferenceValue.Of(entry[2]),
            _ => throw fault($"{Quote.Of(entry[1])} is not a profile value type (i, f or s)"),
        };
        return new(entry[0], value);
    }

    private static string Field(string? line, string name, Func<string, RecordingFormatException> fault)
    {
        // The space is part of the match, so "seeds 5" does not pass for "seed". Everything after
        // that one space is the value, further spaces included, so "seed  5" is later refused by
        // Int.
        if (line is null || !line.StartsWith(name + " ", StringComparison.Ordinal))
            throw fault($"expected \"{name} …\"");
        return line[(name.Length + 1)..];
    }

    /// <summary>
    /// A number too large for an int fails like any other bad text. Negative values pass, so
    /// callers check the range themselves.
    /// </summary>
    private static int Int(string text, Func<string, RecordingFormatException> fault) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out int v) ? v : throw fault($"{Quote.Of(text)} is not a whole number");

    /// <summary>
    /// NaN and infinities are refused here, unlike in profile floats, so positions, wheel steps and
    /// the frame time are finite.
    /// </summary>
    private static float Float(string text, Func<string, RecordingFormatException> fault) =>
        float.TryParse(text, NumberStyles.Float, Inv, out float v) && float.IsFinite(v) ? v : throw fault($"{Quote.Of(text)} is not a number");

    private static string Json(string text, Func<string, RecordingFormatException> fault)
    {
        try
        {
            // The bare word null is valid JSON but gives no string, so it is refused separately.
            return JsonSerializer.Deserialize(text, TextJsonContext.Default.String) ?? throw fault("a text is a JSON string");
        }
        catch (JsonException)
        {
            throw fault($"{Quote.Of(text)} is not a JSON string");
        }
    }
}
