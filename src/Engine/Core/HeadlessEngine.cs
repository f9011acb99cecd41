namespace Engine.Core;

/// <summary>A scene, a manual time source and a loop with no window: the fixture tests run
/// the game on. Callback exceptions propagate so a failing assertion fails the test.</summary>
public sealed class HeadlessEngine
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessEngine(string sceneName = "Test")
    {
        Scene = new Scene(sceneName) { RethrowExceptions = true };
        Loop = new GameLoop(Scene, TimeSource);
    }

    public Scene Scene { get; }

    public ManualTimeSource TimeSource { get; } = new();

    public GameLoop Loop { get; }

    public GameTime Time => Scene.Time;

    /// <summary>One frame of the given real length.</summary>
    public void Frame(float realDelta = DefaultFrameTime)
    {
        TimeSource.FrameDelta = realDelta;
        Loop.Tick();
    }

    public void RunFrames(int count, float frameTime = DefaultFrameTime)
    {
        for (int i = 0; i < count; i++)
            Frame(frameTime);
    }

    /// <summary>Runs whole frames until at least that much real time has passed; returns the frame count.</summary>
    public int Advance(float seconds, float frameTime = DefaultFrameTime)
    {
        if (!(frameTime > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "Frames must have a positive length.");
        int frames = 0;
        double passed = 0;
        while (passed + 1e-6 < seconds)
        {
            Frame(frameTime);
            passed += frameTime;
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames until the condition holds (checked before each frame and after the
    /// last); false if it still fails after maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameTime = DefaultFrameTime)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame(frameTime);
        }
        return condition();
    }
}
