using System.Diagnostics;
using Engine.Raylib;
using PilePick.App;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Bench;

/// <summary>What a player pays to see a level, against plain raylib drawing the same meshes. The
/// game side is the real level (as `--level N` starts it: field, pile, HUD, tray, shadows on, the
/// game's renderer settings) once its pile is asleep; the bare side is <see cref="BareMeshRenderer"/>
/// drawing every mesh the main camera shows, from matrices captured at that moment. Both run
/// unthrottled without vsync in one hidden window of the given size, in alternating rounds;
/// per round the wall time a frame and the CPU time a frame of the whole process (every thread:
/// the software rasteriser's too) are taken. Run:
/// dotnet run -c Release --project bench/Bench -- render [W H] [levels...]
/// In motion (<see cref="RunMotion"/>): the level played by the bot on a fixed 1/60 s clock, so
/// every run moves alike; the first 3 s after the drop and the bot's play after them, against the
/// bare side drawing the frames the game showed, captured in a first run. CPU there also counts
/// the X server's. Run: ... -- render-motion [W H] [levels...]</summary>
public static class LevelRenderBenchmark
{
    private const int Frames = 120;
    private const int Rounds = 8;

    public static void Run(int width, int height, IReadOnlyList<int> levels)
    {
        using var host = Open(width, height);
        foreach (int level in levels)
            RunLevel(host, level);
    }

    private static RaylibHost Open(int width, int height)
    {
        ConfigTables.LoadTables();
        Console.WriteLine($"window {width}x{height}, load {File.ReadAllText("/proc/loadavg").Trim()}");
        Platform.Assets = UiSkin.Over(Platform.Assets);
        string? font = FontLocator.Find(Platform.Assets);
        var host = new RaylibHost(new WindowOptions
        {
            Title = "level render benchmark",
            Width = width,
            Height = height,
            Hidden = true,
            VSync = false,
            TargetFps = 0,
            FontFile = font,
        });
        PhysicsWorld.WarmUp();
        return host;
    }

    private static void RunLevel(RaylibHost host, int level)
    {
        Platform.Random = new SeededRandom(1);
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Prefabs = new PrefabLibrary();
        foreach (ModelData kind in ConfigTables.modelConfig.model)
            UserData.SetModel(kind.id, 1);
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, host.TimeSource);
        var run = new LevelRun(level);
        run.Build(scene);
        UiLayers.Add(run);
        MeshPreloader.Preload(Platform.Prefabs, host.Renderer);
        var source = new SceneRenderSource(scene);
        try
        {
            // Until the level has started and its pile is asleep (or 20 s have passed).
            var settle = Stopwatch.StartNew();
            while (settle.Elapsed.TotalSeconds < 20 && (scene.Time.Time < 3f || DebugStats.Physics is not { AwakeCount: 0 }))
                host.Frame(loop, source);
            var captured = new RenderFrame();
            source.Collect(captured);
            using var bare = new BareMeshRenderer(captured);
            for (int i = 0; i < 30; i++)
                bare.Frame();

            var stats = host.LastStats;
            Console.WriteLine($"level {level}: {stats.Bodies} bodies ({stats.AwakeBodies} awake); bare {bare.Instances} instances of " +
                $"{bare.Meshes} meshes in {bare.DrawCalls} draw calls; view {host.View.Width}x{host.View.Height}, " +
                $"{host.Renderer.SceneSamples} samples a pixel at rest");
            // As the game runs (a still scene keeps its picture), then as every frame in motion is
            // (the scene and shadow map drawn anew each frame).
            foreach (bool keep in new[] { true, false })
            {
                host.Renderer.KeepStillPictures = keep;
                var game = new List<(double Wall, double Cpu)>();
                var plain = new List<(double Wall, double Cpu)>();
                int drawCalls = 0;
                for (int round = 0; round < Rounds; round++)
                {
                    game.Add(Measure(() => host.Frame(loop, source)));
                    drawCalls = host.LastStats.DrawCalls;
                    plain.Add(Measure(bare.Frame));
                }
                Console.WriteLine(keep
                    ? $"  as played ({host.LastStats.AwakeBodies} bodies awake, {drawCalls} draw calls on the last frame):"
                    : $"  drawn anew every frame ({drawCalls} draw calls):");
                Report("frame wall", game.Select(g => g.Wall), plain.Select(p => p.Wall));
                Report("frame CPU, all threads", game.Select(g => g.Cpu), plain.Select(p => p.Cpu));
            }
            host.Renderer.KeepStillPictures = true;
        }
        finally
        {
            UiLayers.Remove(run);
            PhysicsWorld.Of(scene)?.Dispose();
        }
    }

    private const int DropFrames = 180;
    private const int PlayFrames = 360;
    private const int MotionRounds = 5;

    /// <summary>Wall and CPU milliseconds a frame over a stretch of frames.</summary>
    private readonly record struct Stretch(double Wall, double Cpu, int Frames);

    public static void RunMotion(int width, int height, IReadOnlyList<int> levels)
    {
        using var host = Open(width, height);
        var cpu = new MachineCpu();
        Console.WriteLine($"X server counted: {cpu.ServerName}");
        foreach (int level in levels)
            RunMotionLevel(host, cpu, level);
    }

    private static void RunMotionLevel(RaylibHost host, MachineCpu cpu, int level)
    {
        Platform.Prefabs = new PrefabLibrary();
        var recorded = new List<RenderFrame>();
        var (firstDrop, firstPlay) = Play(host, cpu, level, recorded);
        using var bare = new BareMeshRenderer(recorded);
        Console.WriteLine($"level {level}: {firstDrop.Frames} frames of the drop, {firstPlay.Frames} of the bot playing after it; " +
            $"bare {bare.Instances} instances of {bare.Meshes} meshes in {bare.DrawCalls} draw calls on the first frame; " +
            $"view {host.View.Width}x{host.View.Height}");
        if (ShotsFolder is { } folder)
        {
            ShootAtRest(host, level, folder);
            return;
        }
        var gameDrop = new List<Stretch>();
        var gamePlay = new List<Stretch>();
        var bareDrop = new List<Stretch>();
        var barePlay = new List<Stretch>();
        for (int round = 0; round < MotionRounds; round++)
        {
            if (round % 2 == 1)
                Replay(bare, cpu, firstDrop.Frames, firstPlay.Frames, bareDrop, barePlay);
            var (drop, play) = Play(host, cpu, level, null);
            gameDrop.Add(drop);
            gamePlay.Add(play);
            if (drop.Frames != firstDrop.Frames || play.Frames != firstPlay.Frames)
                Console.WriteLine($"  round {round} moved differently: {drop.Frames} + {play.Frames} frames");
            if (round % 2 == 0)
                Replay(bare, cpu, firstDrop.Frames, firstPlay.Frames, bareDrop, barePlay);
        }
        Console.WriteLine("  first 3 s after the drop:");
        Report("frame wall", gameDrop.Select(g => g.Wall), bareDrop.Select(p => p.Wall));
        Report("frame CPU, all threads and X", gameDrop.Select(g => g.Cpu), bareDrop.Select(p => p.Cpu));
        Console.WriteLine("  the bot playing:");
        Report("frame wall", gamePlay.Select(g => g.Wall), barePlay.Select(p => p.Wall));
        Report("frame CPU, all threads and X", gamePlay.Select(g => g.Cpu), barePlay.Select(p => p.Cpu));
    }

    /// <summary>The level from its build, the bot playing; returns the drop's stretch and the
    /// play's after it (which ends early when the level is decided). With a list, every frame
    /// the game drew is captured into it.</summary>
    private static (Stretch Drop, Stretch Play) Play(RaylibHost host, MachineCpu cpu, int level, List<RenderFrame>? record)
    {
        Platform.Random = new SeededRandom(1);
        Platform.Prefs = new MemoryPreferenceStore();
        foreach (ModelData kind in ConfigTables.modelConfig.model)
            UserData.SetModel(kind.id, 1);
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, new ManualTimeSource());
        var run = new LevelRun(level, autoplay: true);
        run.Build(scene);
        UiLayers.Add(run);
        MeshPreloader.Preload(Platform.Prefabs, host.Renderer);
        var source = new SceneRenderSource(scene);
        try
        {
            for (int i = 0; i < 600 && run.Bot is null; i++)
                host.Frame(loop, source);
            void Step()
            {
                host.Frame(loop, source);
                if (record is null)
                    return;
                // The first run can leave pictures of the motion, to compare two builds pixel by pixel.
                if (ShotsFolder is { } folder && record.Count % ShotEvery == 0)
                    host.View.SavePng(Path.Combine(folder, $"level{level}-{host.View.Width}x{host.View.Height}-frame{record.Count:000}.png"));
                var frame = new RenderFrame();
                source.Collect(frame);
                record.Add(frame);
            }
            var drop = Time(cpu, DropFrames, () => true, Step);
            var play = Time(cpu, PlayFrames, () => run.Bot is { Outcome: null }, Step);
            return (drop, play);
        }
        finally
        {
            UiLayers.Remove(run);
            PhysicsWorld.Of(scene)?.Dispose();
        }
    }

    /// <summary>Where the first run of each level saves every <see cref="ShotEvery"/>th frame's
    /// picture, and then one of the level at rest (when set, nothing is timed).</summary>
    private static string? ShotsFolder => Environment.GetEnvironmentVariable("PILEPICK_MOTION_SHOTS") is { Length: > 0 } folder ? folder : null;

    private const int ShotEvery = 45;

    /// <summary>The level left alone on the fixed clock until its pile is asleep and the still
    /// picture has its smooth edges, then its picture saved.</summary>
    private static void ShootAtRest(RaylibHost host, int level, string folder)
    {
        Platform.Random = new SeededRandom(1);
        Platform.Prefs = new MemoryPreferenceStore();
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, new ManualTimeSource());
        var run = new LevelRun(level);
        run.Build(scene);
        UiLayers.Add(run);
        var source = new SceneRenderSource(scene);
        try
        {
            for (int i = 0; i < 1800 && (scene.Time.Time < 3f || DebugStats.Physics is not { AwakeCount: 0 }); i++)
                host.Frame(loop, source);
            for (int i = 0; i < SceneRenderer.FramesUntilSmooth + 2; i++)
                host.Frame(loop, source);
            host.View.SavePng(Path.Combine(folder, $"level{level}-{host.View.Width}x{host.View.Height}-rest.png"));
        }
        finally
        {
            UiLayers.Remove(run);
            PhysicsWorld.Of(scene)?.Dispose();
        }
    }

    private static void Replay(BareMeshRenderer bare, MachineCpu cpu, int dropFrames, int playFrames, List<Stretch> drop, List<Stretch> play)
    {
        bare.Rewind();
        drop.Add(Time(cpu, dropFrames, () => true, bare.Frame));
        play.Add(Time(cpu, playFrames, () => true, bare.Frame));
    }

    private static Stretch Time(MachineCpu cpu, int frames, Func<bool> going, Action frame)
    {
        TimeSpan cpuStart = cpu.Now();
        var watch = Stopwatch.StartNew();
        int done = 0;
        while (done < frames && going())
        {
            frame();
            done++;
        }
        double wall = watch.Elapsed.TotalMilliseconds;
        double used = (cpu.Now() - cpuStart).TotalMilliseconds;
        return done == 0 ? new Stretch(0, 0, 0) : new Stretch(wall / done, used / done, done);
    }

    private static void Report(string what, IEnumerable<double> game, IEnumerable<double> bare)
    {
        var g = game.ToList();
        var b = bare.ToList();
        var ratios = g.Zip(b, (x, y) => x / y).Order().ToList();
        double median = (ratios[(ratios.Count - 1) / 2] + ratios[ratios.Count / 2]) / 2;
        Console.WriteLine($"  {what}: game median {Median(g):F2} ms, bare raylib median {Median(b):F2} ms, median round ratio {median:F2} " +
            $"(rounds {string.Join(" ", g.Zip(b, (x, y) => $"{x:F1}/{y:F1}"))})");
    }

    private static double Median(List<double> values)
    {
        var s = values.Order().ToList();
        return (s[(s.Count - 1) / 2] + s[s.Count / 2]) / 2;
    }

    private static (double Wall, double Cpu) Measure(Action frame)
    {
        for (int i = 0; i < 10; i++)
            frame();
        TimeSpan cpuStart = Cpu();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            frame();
        double wall = watch.Elapsed.TotalMilliseconds / Frames;
        double cpu = (Cpu() - cpuStart).TotalMilliseconds / Frames;
        return (wall, cpu);
    }

    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
