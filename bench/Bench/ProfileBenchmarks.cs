using BenchmarkDotNet.Attributes;
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Bench;

/// <summary>The profile is read and written at the moment of use, several entries every frame,
/// so these measure what that costs, in memory and with the game's file-backed store (whose
/// background saver runs during the measurement, as it does in play).</summary>
[MemoryDiagnoser]
public class ProfileBenchmarks
{
    private string? dataFolder;

    [Params("memory", "file")]
    public string Store { get; set; } = "memory";

    private const int FramesPerSecond = 60;
    private const int FixedStepsPerSecond = 50;

    // One second in ticks of 1/300 s, the least common multiple of the frame and step rates.
    private const int TicksPerSecond = 300;
    private const int TicksPerFrame = TicksPerSecond / FramesPerSecond;
    private const int TicksPerStep = TicksPerSecond / FixedStepsPerSecond;
    private const float FrameTime = 1f / FramesPerSecond;
    private const float StepTime = 1f / FixedStepsPerSecond;

    private ManualLocalClock clock = null!;
    private float onlineTimeGathered;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualLocalClock(new DateTime(2024, 5, 10, 12, 0, 0));
        Platform.Clock = clock;
        if (Store == "file")
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "pilepick-bench-" + Guid.NewGuid().ToString("N"));
            Platform.Prefs = new FilePreferenceStore(Path.Combine(dataFolder, "profile.json"));
        }
        else
        {
            Platform.Prefs = new MemoryPreferenceStore();
        }
        Platform.Random = new SeededRandom(7);
        UserData.SetGold(0);
        UserData.SetInfinitePower(86400f);
        UserData.SetSpecialOffer(StaticData.specialOffer_ShowTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (Platform.Prefs as IDisposable)?.Dispose();
        if (dataFolder is not null && Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void AddGold() => UserData.AddGold(1);

    [Benchmark]
    public int GetGold() => UserData.GetGold();

    [Benchmark]
    public bool IsInfinitePower() => UserData.IsInfinitePower();

    /// <summary>The profile traffic of one second of play: the infinite-power and special-offer
    /// countdowns every frame (each restamping its clock), and online time gathered every fixed step.</summary>
    [Benchmark]
    public float OneSecondOfFrameTraffic()
    {
        // Keep infinite power running so every frame really writes, as it does while it lasts.
        if (UserData.GetInfinitePower() < 3600f)
            UserData.SetInfinitePower(86400f);

        for (int tick = 1; tick <= TicksPerSecond; tick++)
        {
            if (tick % TicksPerFrame == 0)
            {
                clock.AdvanceSeconds(1.0 / FramesPerSecond);
                UserData.SubInfinitePower(FrameTime);
                UserData.SubSpecialOffer(FrameTime);
            }
            if (tick % TicksPerStep == 0)
                GatherOnlineTime();
        }
        return UserData.GetOnlineTime();
    }

    // The hub's fixed-step rule: write the gathered time once it reaches a second.
    private void GatherOnlineTime()
    {
        if (onlineTimeGathered >= 1f)
        {
            UserData.SetOnlineTime(UserData.GetOnlineTime() + onlineTimeGathered);
            onlineTimeGathered = 0f;
        }
        else
        {
            onlineTimeGathered += StepTime;
        }
    }
}
