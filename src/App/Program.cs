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

        using var log = new LogFile(DefaultDataFolder.Resolve(options.DataDir));
        Log.Sink = log.Write;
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
        PhysicsWorld.WarmUp();
        var engine = new HeadlessEngine("Main");
        IDemoScene demo = new PileDemoScene();
        demo.Build(engine.Scene);
        engine.RunFrames(options.Frames!.Value);
        Log.Info($"Ran {options.Frames} frames headless ({engine.Time.Time:0.00} s of game time).");
        return 0;
    }

    private static int RunWindowed(AppOptions options)
    {
        // The collision code compiles while the window and GL context come up (about 0.1 s),
        // so neither the first frame nor the first landing waits for it.
        var physicsWarmUp = Task.Run(PhysicsWorld.WarmUp);
        string? icon = Platform.Assets.FindFile("Icons/app_icon");
        using var host = new RaylibHost(new WindowOptions
        {
            Title = "PilePick",
            IconPath = icon,
            Icon = icon is null ? AppIcon.Paint() : null,
            FontFile = FontLocator.Find(Platform.Assets),
            Hidden = options.ScreenshotPath is not null,
            // Screenshots keep their fixed size whatever the monitor.
            FitToMonitor = options.ScreenshotPath is null,
        });
        // Before any scene builds physics of its own: the warm-up world is then the only one alive.
        physicsWarmUp.Wait();
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, host.TimeSource);
        IDemoScene demo = new PileDemoScene();
        demo.Build(scene);
        var text = new DemoTextLayer();
        UiLayers.Add(text);
        try
        {
            return host.Run(loop.RunFrame, new SceneRenderSource(scene), options.Frames ?? 0, options.ScreenshotPath);
        }
        finally
        {
            UiLayers.Remove(text);
        }
    }
}
