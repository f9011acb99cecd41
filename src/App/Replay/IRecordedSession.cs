namespace PilePick.App;

/// <summary>A run on fixed frames that the window or the headless loop drives: it builds the game,
/// runs one frame at a time in place of the loop's real-time frame, and ends with its result line.</summary>
public interface IRecordedSession : IDisposable
{
    /// <summary>Builds the game into the loop's scene, once the host (if any) is up.</summary>
    void Build(GameLoop loop);

    /// <summary>True once the run has played all it is to play (a window may close it sooner).</summary>
    bool Finished { get; }

    /// <summary>One frame; the real frame time of the window is not used.</summary>
    void RunFrame();

    /// <summary>Ends the run, prints its line and returns the exit code.</summary>
    int Finish();
}
