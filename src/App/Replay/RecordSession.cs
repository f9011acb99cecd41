namespace PilePick.App;

/// <summary>Plays the game as usual while writing its input to a recording: the start (seed,
/// clock, the profile as it is now) first, then every frame's input, and at the end the frame
/// count and the state line, which also goes to standard output.</summary>
public sealed class RecordSession : IRecordedSession
{
    private readonly string path;
    private readonly int seed;
    private readonly float frameTime;
    private InputRecordWriter? writer;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pilepick-session");
    private FrameDriver? driver;

    /// <param name="frames">Frames to record; 0 records until the window closes.</param>
    public RecordSession(string path, int seed, float frameTime, int frames)
    {
        frameLimit = frames;
        this.frameTime = frameTime;
        this.path = path;
        this.seed = seed;
    }

    private readonly int frameLimit;

    public bool Finished => frameLimit > 0 && driver is { } d && d.Frame >= frameLimit;

    public void Build(GameLoop loop)
    {
        // Now the window (if any) is up, so the view size is the one the game is built at.
        InputRecording start = SessionStart.Describe(seed, frameTime, Platform.Prefs);
        ManualLocalClock clock = SessionStart.Apply(start);
        writer = InputRecordWriter.Create(path, start);
        Log.Info($"Recording the input to {Path.GetFullPath(path)} (seed {seed}).");
        SessionStart.BuildGame(loop.Scene, folder.FullName);
        driver = new FrameDriver(loop, clock, frameTime, writer);
    }

    public void RunFrame() => driver!.RunFrame();

    public int Finish()
    {
        int frames = driver!.Frame;
        string state = RunState.Capture(driver.Scene, frames);
        writer!.End(frames, state);
        Console.Out.WriteLine(state);
        return 0;
    }

    public void Dispose()
    {
        writer?.Dispose();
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
