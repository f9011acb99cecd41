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
    private int nextCheck;
    private StateCheck? departed;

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
        driver = new FrameDriver(loop, clock, recording.FrameTime) { Checked = Compare };
    }

    /// <summary>The first frame whose state check the replay does not meet, if any.</summary>
    public StateCheck? Departed => departed;

    private void Compare(StateCheck now)
    {
        List<StateCheck> checks = recording.Checks;
        while (nextCheck < checks.Count && checks[nextCheck].Frame < now.Frame)
            nextCheck++;
        if (departed is not null || nextCheck >= checks.Count || checks[nextCheck].Frame != now.Frame)
            return;
        StateCheck expected = checks[nextCheck++];
        if (expected == now)
            return;
        departed = now;
        string what = expected.Physics != now.Physics && expected.Profile != now.Profile ? "the physics and the profile"
            : expected.Physics != now.Physics ? "the physics" : "the profile";
        Log.Error($"The replay departs from the recorded run at frame {now.Frame}: {what} differ (recorded physics {expected.Physics:x16} profile {expected.Profile:x16}, replayed {now.Physics:x16} {now.Profile:x16}).");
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
            if (departed is { } first)
                Console.Error.WriteLine($"PilePick: it departed from the recorded run at frame {first.Frame}");
            return DivergedExitCode;
        }
        if (departed is { } at)
        {
            Console.Error.WriteLine($"PilePick: the replay departed from the recorded run at frame {at.Frame}, though it ended in the same state");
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
