namespace Engine.Core;

/// <summary>The scene's clocks. Real frame time is clamped to <see cref="MaxDeltaTime"/> so a
/// stalled frame never releases a backlog; game time is real time times <see cref="TimeScale"/>
/// and also feeds the fixed-step accumulator, so a time scale of 0 freezes fixed steps too.</summary>
public sealed class GameTime
{
    private const double StepTolerance = 1e-7;

    private float timeScale = 1f;
    private float scaledDelta;
    private double time;
    private double unscaledTime;
    private double fixedTime;
    private double accumulator;

    /// <summary>Longest real frame the clocks accept, in seconds.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Fixed steps run per frame at most; whole steps beyond it are dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Multiplier of game time; 0 freezes game time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsPositiveInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            timeScale = value;
        }
    }

    /// <summary>Game seconds of this frame; inside FixedUpdate, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : scaledDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public float Time => (float)time;

    public double TimeAsDouble => time;

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    /// <summary>Game seconds covered by fixed steps so far.</summary>
    public float FixedTime => (float)fixedTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        float delta = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MaxDeltaTime) : 0f;
        UnscaledDeltaTime = delta;
        scaledDelta = delta * timeScale;
        unscaledTime += delta;
        time += scaledDelta;
        accumulator += scaledDelta;
        FrameCount++;
    }

    /// <summary>How many fixed steps this frame owes, taken out of the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        double step = FixedDeltaTime;
        if (!(step > 0))
            return 0;
        int steps = 0;
        while (accumulator + StepTolerance >= step && steps < MaxFixedStepsPerFrame)
        {
            accumulator -= step;
            steps++;
        }
        if (accumulator >= step)
            accumulator %= step; // over the cap: drop the backlog, keep the fraction
        if (accumulator < 0)
            accumulator = 0;
        return steps;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        fixedTime += FixedDeltaTime;
    }

    internal void ExitFixedStep() => InFixedStep = false;
}
