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

        string dataDir = options.DataDir is { } given
            ? Path.GetFullPath(given)
            : DataDirectory.Resolve([], Environment.GetEnvironmentVariable, "pilepick", "PILEPICK_DATA_DIR");
        using var log = new LogFile(dataDir);
        Log.Sink = log.Write;
        // The profile is written a moment after each change and once more on the way out.
        using var profile = new FilePreferenceStore(Path.Combine(dataDir, "profile.json"));
        Platform.Prefs = profile;
        // A broken table stops start-up with the file and the fault, before any window opens.
        try
        {
            UI_Config.LoadTables();
        }
        catch (ConfigException e)
        {
            Log.Error($"PilePick cannot start: {e.Message}");
            Console.Error.WriteLine($"PilePick cannot start: {e.Message}");
            return 3;
        }
        if (options.Seed is { } seed)
            Platform.Random = new SeededRandom(seed);
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindowed(options);
        }
        catch (Exception e)
        {
            Log.Error($"Fatal: {e}");
            return 1;
        }
    }

    private static int RunHeadless(AppOptions options)
    {
        var engine = new HeadlessEngine("Main");
        if (options.Level is { } level)
            new LevelRun(level, options.Autoplay).Build(engine.Scene);
        else
            new PileDemoScene().Build(engine.Scene);
        engine.RunFrames(options.Frames!.Value);
        Log.Info($"Ran {options.Frames} frames headless ({engine.Time.Time:0.00} s of game time).");
        return 0;
    }

    private static int RunWindowed(AppOptions options)
    {
        string? icon = Platform.Assets.FindFile("Icons/app_icon");
        using var host = new RaylibHost(new WindowOptions
        {
            Title = "PilePick",
            IconPath = icon,
            FontFile = FontLocator.Find(Platform.Assets),
            Hidden = options.ScreenshotPath is not null,
        });
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, host.TimeSource);
        LevelRun? run = null;
        if (options.Level is { } level)
        {
            run = new LevelRun(level, options.Autoplay);
            run.Build(scene);
            UiLayers.Add(run);
        }
        else
        {
            var pile = new PileDemoScene();
            pile.Build(scene);
            Canvas canvas = DemoTextLayer.Build(scene);
            DemoControls.Build(scene, canvas, pile);
        }
        string? boldFile = FontLocator.FindBold(Platform.Assets);
        using var bold = boldFile is null ? null : new FontLibrary(boldFile);
        host.Canvas.BoldFonts = bold;
        try
        {
            return host.Run(loop.RunFrame, new SceneRenderSource(scene), options.Frames ?? 0, options.ScreenshotPath);
        }
        finally
        {
            host.Canvas.BoldFonts = null;
            if (run is not null)
                UiLayers.Remove(run);
        }
    }
}
