using PilePick;
using Engine;
using Engine.Raylib;
using PilePick.App.Demo;

namespace PilePick.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"PilePick: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"PilePick {AppVersion.Text}");
            return 0;
        }

        string dataDir = options.DataDir is { } given
            ? Path.GetFullPath(given)
            : DataDirectory.Resolve([], Environment.GetEnvironmentVariable, "pilepick", "PILEPICK_DATA_DIR");
        bool autoplayLevel = options.Headless && options.Autoplay && (options.Level is not null || options.Levels is not null);
        // Standard output carries the result line alone in headless autoplay.
        using var log = new LogFile(dataDir) { AllToStandardError = autoplayLevel };
        Log.Sink = log.Write;
        Log.Info($"PilePick {AppVersion.Text}");
        // The profile is written a moment after each change and once more on the way out.
        using var profile = new FilePreferenceStore(Path.Combine(dataDir, "profile.json"));
        Platform.Prefs = profile;
        // A broken table or a missing language stops start-up with the file and the fault, before any window opens.
        try
        {
            UI_Config.CheckStartupAssets();
        }
        catch (ConfigException e)
        {
            Log.Error($"PilePick cannot start: {e.Message}");
            Console.Error.WriteLine($"PilePick cannot start: {e.Message}");
            return 3;
        }
        if (options.Seed is { } seed && !autoplayLevel)
            Platform.Random = new SeededRandom(seed);
        FrameStatsLog? stats;
        try
        {
            stats = options.StatsPath is { } statsPath ? FrameStatsLog.Open(statsPath) : null;
        }
        catch (IOException e)
        {
            Log.Error(e.Message);
            Console.Error.WriteLine($"PilePick: {e.Message}");
            return 2;
        }
        try
        {
            return options.Headless ? RunHeadless(options, dataDir, stats) : RunWindowed(options, dataDir, stats);
        }
        catch (Exception e)
        {
            Log.Error($"Fatal: {e}");
            return 1;
        }
        finally
        {
            stats?.Dispose();
            StatisticData.instance?.Dispose();
        }
    }

    /// <summary>The seed of a headless autoplay run given none, so its line still names one.</summary>
    public const int DefaultAutoplaySeed = 1;

    private static int RunHeadless(AppOptions options, string dataDir, FrameStatsLog? stats)
    {
        var frames = new HeadlessFrames(stats);
        PhysicsWorld.WarmUp();
        if (options is { Autoplay: true, Level: { } autoLevel })
        {
            AutoplayResult result = HeadlessAutoplay.Run(autoLevel, options.Seed ?? DefaultAutoplaySeed, options.Frames, frames);
            Console.Out.WriteLine(result.ToJson());
            return 0;
        }
        if (options is { Autoplay: true, Levels: var (first, last) })
        {
            HeadlessAutoplay.RunBatch(first, last, BatchSeeds(options), line => Console.Out.WriteLine(line.ToJson()), frames);
            return 0;
        }
        var engine = new HeadlessEngine("Main");
        if (options.Level is { } level)
            new LevelRun(level, options.Autoplay).Build(engine.Scene);
        else if (options.Demo)
            new PileDemoScene().Build(engine.Scene);
        else
            StartGame(engine.Scene, options, dataDir);
        for (int i = 0; i < options.Frames!.Value; i++)
            frames.Frame(engine, HeadlessEngine.DefaultFrameTime);
        Log.Info($"Ran {options.Frames} frames headless ({engine.Time.Time:0.00} s of game time).");
        return 0;
    }

    private static IReadOnlyList<int> BatchSeeds(AppOptions options) => options.Seeds is { } n
        ? Enumerable.Range(1, n).ToArray()
        : [options.Seed ?? DefaultAutoplaySeed];

    private static void StartGame(Scene scene, AppOptions options, string dataDir)
    {
        if (options.Language is { } lang)
        {
            // A chosen language counts as the first start's choice, so the hub keeps it.
            UserData.SetLang((int)lang);
            if (UserData.GetFirstLoginGame() == 0)
            {
                UserData.SetTodayTime("power");
                UserData.SetFirstLoginGame();
            }
        }
        GameStartup.Build(scene, dataDir, Environment.GetEnvironmentVariable);
        if (options.Autoplay)
            scene.CreateObject("Autoplayer").AddComponent<Autoplayer>().Tapped += name => Log.Info($"autoplay: {name}");
        if (options.OpenScreen is { } screen)
            scene.CreateObject("StartChoices").AddComponent<StartChoices>().OpenScreen = screen;
    }

    private static int RunWindowed(AppOptions options, string dataDir, FrameStatsLog? stats)
    {
        IAssetSource files = Platform.Assets;
        string? fontFile = FontLocator.Find(files);
        string? boldFile = FontLocator.FindBold(files);
        // The host keeps the asset source it starts with, so the painted skin goes in first.
        UiSkin.Install();
        // The collision code compiles while the window and GL context come up (about 0.1 s),
        // so neither the first frame nor the first landing waits for it.
        var physicsWarmUp = Task.Run(PhysicsWorld.WarmUp);
        string? icon = Platform.Assets.FindFile("Icons/app_icon");
        using var host = new RaylibHost(new WindowOptions
        {
            Title = "PilePick",
            IconPath = icon,
            Icon = icon is null ? AppIcon.Paint() : null,
            FontFile = fontFile,
            Hidden = options.ScreenshotPath is not null,
            // Screenshots keep their fixed size whatever the monitor.
            FitToMonitor = options.ScreenshotPath is null,
        });
        // Before any scene builds physics of its own: the warm-up world is then the only one alive.
        physicsWarmUp.Wait();
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, host.TimeSource);
        LevelRun? run = null;
        if (options.Level is { } level)
        {
            run = new LevelRun(level, options.Autoplay);
            run.Build(scene);
            UiLayers.Add(run);
        }
        else if (options.Demo)
        {
            var pile = new PileDemoScene();
            pile.Build(scene);
            Canvas canvas = DemoTextLayer.Build(scene);
            DemoControls.Build(scene, canvas, pile);
        }
        else
        {
            StartGame(scene, options, dataDir);
        }
        if (!options.Demo)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            int uploaded = MeshPreloader.Preload(Platform.Prefabs, host.Renderer);
            Log.Info($"Preloaded {uploaded} meshes in {watch.ElapsedMilliseconds} ms.");
        }
        host.StatsLog = stats;
        using var bold = boldFile is null ? null : new FontLibrary(boldFile);
        host.Canvas.BoldFonts = bold;
        try
        {
            return host.Run(loop, new SceneRenderSource(scene), options.Frames ?? 0, options.ScreenshotPath);
        }
        finally
        {
            host.Canvas.BoldFonts = null;
            if (run is not null)
                UiLayers.Remove(run);
        }
    }
}
