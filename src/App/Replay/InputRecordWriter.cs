using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace PilePick.App;

/// <summary>Writes a recording line by line as the run goes: the start first, then before each
/// frame whatever input changed, flushed at once so a run that dies keeps its input up to there.</summary>
public sealed class InputRecordWriter : IDisposable
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();
    private readonly TextWriter writer;
    private Vector2? position;
    private (int Width, int Height)? size;
    private bool? focused;
    private bool padConnected;
    private bool ended;

    public InputRecordWriter(TextWriter writer, InputRecording start)
    {
        this.writer = writer;
        writer.WriteLine($"{InputRecording.Magic} {InputRecording.FormatVersion}");
        writer.WriteLine($"app {Json(start.AppVersion)}");
        writer.WriteLine($"seed {start.Seed.ToString(Inv)}");
        writer.WriteLine($"clock {start.ClockStart.ToString(InputRecording.ClockFormat, Inv)}");
        writer.WriteLine($"frame-time {start.FrameTime.ToString("R", Inv)}");
        writer.WriteLine($"view {start.View.Width.ToString(Inv)} {start.View.Height.ToString(Inv)}");
        size = start.View;
        foreach (var (key, value) in start.Profile)
            writer.WriteLine($"pref {JsonSerializer.Serialize([key, KindName(value.Kind), ValueText(value)], TextJsonContext.Default.StringArray)}");
        writer.WriteLine("input");
        writer.Flush();
    }

    /// <exception cref="OutputFileException">The file cannot be created or its start written.</exception>
    public static InputRecordWriter Create(string path, InputRecording start)
    {
        StreamWriter? file = null;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            file = new StreamWriter(path, append: false);
            return new InputRecordWriter(file, start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Close(file);
            throw new OutputFileException($"cannot write the recording {path}: {e.Message}", e);
        }
    }

    private static void Close(TextWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What it could not flush is what failed to begin with.
        }
    }

    /// <summary>Writes the input the coming frame sees: the pointer, keys and typed text of the
    /// frame, the view size, whether the window is in front, and the gamepad (its lines only once one is plugged in).</summary>
    public void Capture(int frame, IPointerInput pointer, IKeyboardInput keys, int width, int height, bool inFront, IGamepadInput? pad = null)
    {
        int before = lines;
        string f = frame.ToString(Inv);
        if ((width, height) != size)
        {
            size = (width, height);
            Line($"{f} size {width.ToString(Inv)} {height.ToString(Inv)}");
        }
        if (inFront != focused)
        {
            focused = inFront;
            Line($"{f} focus {(inFront ? 1 : 0)}");
        }
        if (pointer.Position != position)
        {
            position = pointer.Position;
            Line($"{f} move {pointer.Position.X.ToString("R", Inv)} {pointer.Position.Y.ToString("R", Inv)}");
        }
        // Both edges in one frame: the button's state at the end tells their order.
        bool releaseFirst = pointer.PrimaryPressed && pointer.PrimaryReleased && pointer.PrimaryHeld;
        if (releaseFirst)
            Line($"{f} release");
        if (pointer.PrimaryPressed)
            Line($"{f} press");
        if (pointer.PrimaryReleased && !releaseFirst)
            Line($"{f} release");
        if (pointer.Wheel != 0f)
            Line($"{f} wheel {pointer.Wheel.ToString("R", Inv)}");
        foreach (KeyCode key in Keys)
            Edges(f, "key", key, keys.KeyPressed(key), keys.KeyReleased(key), keys.KeyHeld(key));
        if (keys.TypedText.Length > 0)
            Line($"{f} text {Json(keys.TypedText)}");
        if (pad is not null)
            CapturePad(f, pad);
        if (lines != before)
            Flush();
    }

    /// <summary>A disk that fills during the run ends the recording there, never the game.</summary>
    private void Flush()
    {
        if (failed)
            return;
        try
        {
            writer.Flush();
        }
        catch (IOException e)
        {
            failed = true;
            Log.Warn($"The recording stops here: it cannot be written any more ({e.Message}); the game goes on.");
        }
    }

    private bool failed;

    private void CapturePad(string f, IGamepadInput pad)
    {
        if (pad.Connected != padConnected)
        {
            padConnected = pad.Connected;
            Line($"{f} pad {(pad.Connected ? 1 : 0)}");
        }
        foreach (PadButton button in PadButtons)
            Edges(f, "pad", button, pad.ButtonPressed(button), pad.ButtonReleased(button), pad.ButtonHeld(button));
    }

    // Both edges in one frame: held at the end means it was let go first.
    private void Edges<T>(string f, string kind, T name, bool down, bool up, bool held) where T : struct, Enum
    {
        bool upFirst = down && up && held;
        if (upFirst)
            Line($"{f} {kind}-up {name}");
        if (down)
            Line($"{f} {kind}-down {name}");
        if (up && !upFirst)
            Line($"{f} {kind}-up {name}");
    }

    /// <summary>The state check after a frame ran: <c>F check PHYSICS PROFILE</c>.</summary>
    public void Check(StateCheck check)
    {
        Line($"{check.Frame.ToString(Inv)} check {check.Physics.ToString("x16", Inv)} {check.Profile.ToString("x16", Inv)}");
        writer.Flush();
    }

    /// <summary>Closes the input with the frame count and the state line the run ended on.</summary>
    public void End(int frames, string endState)
    {
        ended = true;
        Line($"end {frames.ToString(Inv)}");
        Line($"state {endState}");
        Flush();
    }

    public bool Ended => ended;

    private int lines;

    private void Line(string text)
    {
        lines++;
        if (failed)
            return;
        try
        {
            writer.WriteLine(text);
        }
        catch (IOException e)
        {
            failed = true;
            Log.Warn($"The recording stops here: it cannot be written any more ({e.Message}); the game goes on.");
        }
    }

    public void Dispose() => Close(writer);

    internal static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "i",
        PreferenceKind.Float => "f",
        _ => "s",
    };

    private static string ValueText(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.Int.ToString(Inv),
        PreferenceKind.Float => value.Float.ToString("R", Inv),
        _ => value.String ?? "",
    };

    private static string Json(string text) => JsonSerializer.Serialize(text, TextJsonContext.Default.String);
}
