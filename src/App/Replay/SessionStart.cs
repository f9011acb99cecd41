using PilePick.Monetization;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.App;

/// <summary>Puts the platform in the state a recording starts from, and builds the game on it.
/// Recorded and replayed runs take their seed, local clock and profile from the recording, and
/// read neither the environment (language, ad and analytics settings) nor the data folder's
/// settings files, so a replay on another machine meets the same game.</summary>
public static class SessionStart
{
    /// <summary>Game seconds per frame of a recorded window run: the window's own target rate.</summary>
    public const float WindowFrameTime = 1f / 60f;

    /// <summary>The start of a new recording from the platform as it is now (seed and profile
    /// given, the local clock read once).</summary>
    public static InputRecording Describe(int seed, float frameTime, IPreferenceStore profile) => new()
    {
        AppVersion = AppVersion.Text,
        Seed = seed,
        ClockStart = Platform.Clock.Now,
        FrameTime = frameTime,
        View = (Screen.Width, Screen.Height),
        Profile = profile is MemoryPreferenceStore memory
            ? memory.Snapshot().OrderBy(e => e.Key, StringComparer.Ordinal).ToList()
            : [],
    };

    /// <summary>Installs the recording's seed, clock and view size; the returned clock only moves with the frames.</summary>
    public static ManualLocalClock Apply(InputRecording start)
    {
        Screen.SetSize(start.View.Width, start.View.Height);
        Platform.Random = new SeededRandom(start.Seed);
        var clock = new ManualLocalClock(start.ClockStart);
        Platform.Clock = clock;
        DeviceLanguage.ReadEnvironment = static _ => null;
        return clock;
    }

    /// <summary>A profile in memory holding exactly the recorded entries.</summary>
    public static MemoryPreferenceStore Profile(InputRecording start)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in start.Profile)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    store.SetInt(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    store.SetFloat(key, value.Float);
                    break;
                default:
                    store.SetString(key, value.String ?? "");
                    break;
            }
        }
        return store;
    }

    /// <summary>Builds the whole game with ad settings from <paramref name="sessionFolder"/> (a folder of
    /// the run's own) and no environment. These are developer runs: their analytics report nothing.</summary>
    public static void BuildGame(Scene scene, string sessionFolder)
    {
        StatisticData.instance ??= DesktopMonetization.InstallSilentAnalytics(sessionFolder, static _ => null);
        GameStartup.Build(scene, sessionFolder, static _ => null);
        // Frame by frame as the recorded run did, however fast this machine is.
        if (scene.FindObjectOfType<KindWarmUp>() is { } warmUp)
            warmUp.KindsPerFrame = RecordedKindsPerFrame;
    }

    /// <summary>Kinds the warm-up builds each frame of a recorded or replayed run.</summary>
    public const int RecordedKindsPerFrame = 2;
}
