using Engine;

namespace PilePick.App;

/// <summary>Plays a recording back through the input the game reads, on the recorded frame time,
/// clock, seed and profile (kept in memory: the player's own profile is never touched), then
/// prints the state line. A recording that carries its own end state is checked against it.</summary>
public sealed class ReplaySession : IRecordedSession
{
    /// <summary>Exit code when the replay ends in another state than the recorded run did.</summary>
    public const int DivergedExitCode = 4;

    private readonly InputRecording recording;
    private readonly InputPlayback playback;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pilepick-replay");
    private FrameDriver? driver;

    public ReplaySession(InputRecording recording)
    {
        this.recording = recording;
        playback = new InputPlayback(recording);
        Platform.Prefs = SessionStart.Profile(recording);
        if (recording.AppVersion != AppVersion.Text)
            Log.Warn($"This recording was made by PilePick {Quote.Of(recording.AppVersion)}; this is {AppVersion.Text}, so it may play differently.");
        if (recording.Frames is null)
            Log.Warn($"This recording stops short (no \"end\" line): playing its {recording.FramesToPlay} frames of input.");
    }

    public bool Finished => driver is { } d && d.Frame >= recording.FramesToPlay;

    public void Build(GameLoop loop)
    {
        Input.Install(playback.Input);
        ManualLocalClock clock = SessionStart.Apply(recording);
        SessionStart.BuildGame(loop.Scene, folder.FullName);
        driver = new FrameDriver(loop, clock, recording.FrameTime);
    }

    public void RunFrame()
    {
        playback.BeforeFrame(driver!.Frame);
        driver.RunFrame();
    }

    public int Finish()
    {
        string state = RunState.Capture(driver!.Scene, driver.Frame);
        Console.Out.WriteLine(state);
        if (recording.EndState is { } expected && expected != state)
        {
            Console.Error.WriteLine($"PilePick: the replay ended in another state than the recorded run:\n  recorded {expected}\n  replayed {state}");
            return DivergedExitCode;
        }
        return 0;
    }

    public void Dispose()
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
