using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.App;

/// <summary>Plays one level with the bot and no window, on whole physics steps, until it is
/// decided. Each run starts from a fresh profile with every kind unlocked (the fullest field), a
/// fixed screen and the given seed, so the same seed gives the same result in any process.</summary>
public static class HeadlessAutoplay
{
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    /// <summary>Game seconds per frame: two whole physics steps, so physics runs exactly as in the
    /// window while the per-frame work of the scene is paid half as often.</summary>
    public const float FrameTime = 2 * PhysicsWorld.DefaultFixedStep;

    /// <summary>Game seconds allowed past the level's time before a run that never decides is cut.</summary>
    public const float SpareSeconds = 30f;

    /// <summary>Builds the level in a fresh headless scene; the bot appears once the walls are fitted.</summary>
    private static readonly PrefabLibrary templates = new();

    /// <param name="prepareKinds">Builds the kinds ahead as the window's level run does (and the pile
    /// waits for them); off for play, where each kind is built when first placed.</param>
    public static (HeadlessEngine Engine, LevelRun Run) Start(int level, int seed, BotInput input = BotInput.Pointer, bool prepareKinds = false)
    {
        Platform.Random = new SeededRandom(seed);
        Platform.Clock = new ManualLocalClock(new DateTime(2026, 1, 1, 12, 0, 0));
        Platform.Prefs = new MemoryPreferenceStore();
        // Templates are built the same in every run; later runs of a process reuse the first's.
        Platform.Prefabs = templates;
        Input.Install(new ManualInput());
        Screen.SetSize(ScreenWidth, ScreenHeight);
        foreach (ModelData kind in ConfigTables.modelConfig.model)
            UserData.SetModel(kind.id, 1);

        var engine = new HeadlessEngine("Main");
        // No frame is drawn, so play gains nothing from building every kind ahead: each is built when first placed.
        var run = new LevelRun(level, autoplay: true, prepareKinds, input);
        run.Build(engine.Scene);
        return (engine, run);
    }

    /// <summary>Every level from <paramref name="first"/> to <paramref name="last"/> with every seed,
    /// level by level, in this process; each run starts as fresh as <see cref="Run"/> does, so its
    /// line equals the single run's.</summary>
    public static void RunBatch(int first, int last, IReadOnlyList<int> seeds, Action<AutoplayResult> report, HeadlessFrames? frames = null,
        BotInput input = BotInput.Pointer)
    {
        // A stop signal ends the batch between two runs, so every line printed is a whole run.
        for (int level = first; level <= last && !Application.QuitRequested; level++)
        {
            foreach (int seed in seeds.TakeWhile(_ => !Application.QuitRequested))
                report(Run(level, seed, frames: frames, input: input));
        }
    }

    public static AutoplayResult Run(int level, int seed, int? maxFrames = null, HeadlessFrames? frames = null, BotInput input = BotInput.Pointer)
    {
        frames ??= new HeadlessFrames(null);
        var (engine, run) = Start(level, seed, input);
        int played = 0;
        int cap = maxFrames ?? int.MaxValue;
        // The start waits for the walls, so the clock is only known once the bot is there.
        while (played < cap && run.Bot?.Outcome is null)
        {
            if (run.Bot is { } b && b.SecondsUsed > b.TimeLimit + SpareSeconds)
                break;
            frames.Frame(engine, FrameTime);
            played++;
        }
        LevelBot? bot = run.Bot;
        ulong hash = PhysicsWorld.Of(engine.Scene)?.StateHash() ?? 0;
        var result = new AutoplayResult(level, seed, bot?.Outcome ?? BotOutcome.Timeout, bot?.SecondsUsed ?? 0f,
            bot?.Taps ?? 0, bot?.TimeLimit ?? 0f, hash);
        // The next run builds a new scene; this one's objects must let go of the process-wide hooks.
        engine.Scene.DestroyAllObjects();
        PhysicsWorld.Of(engine.Scene)?.Dispose();
        return result;
    }
}
