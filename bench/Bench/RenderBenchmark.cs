using System.Diagnostics;
using Engine;
using Engine.Raylib;
using PilePick.App.Demo;

namespace PilePick.Bench;

/// <summary>Frame time of the demo pile (180 toys, floor and walls) drawn by the engine into a
/// hidden 540 x 960 window, against plain raylib drawing the same meshes with the same shader.
/// Unthrottled, no vsync. Run: dotnet run -c Release --project bench/Bench -- render</summary>
public static class RenderBenchmark
{
    private const int Toys = 180;
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 150;
    private const int Rounds = 10;

    public static void Run()
    {
        using var host = new RaylibHost(new WindowOptions
        {
            Title = "render benchmark",
            Hidden = true,
            VSync = false,
            TargetFps = 0,
        });
        Platform.Random = new SeededRandom(7);
        var scene = new Scene("bench");
        new PileDemoScene(Toys).Build(scene);
        var loop = new GameLoop(scene, host.TimeSource);
        var source = new SceneRenderSource(scene);
        var light = RenderRegistry.For(scene).Lights[0];

        // The very first frames show what loading leaves to play: uploads, shader and JIT work.
        var watch = Stopwatch.StartNew();
        host.Frame(loop.RunFrame, source);
        double first = watch.Elapsed.TotalMilliseconds;
        double worstEarly = 0;
        int worstAt = 0;
        for (int i = 1; i < WarmFrames; i++)
        {
            watch.Restart();
            host.Frame(loop.RunFrame, source);
            double ms = watch.Elapsed.TotalMilliseconds;
            if (ms > worstEarly)
                (worstEarly, worstAt) = (ms, i + 1);
        }
        Console.WriteLine($"engine first frame {first:F1} ms, worst of frames 2-{WarmFrames} {worstEarly:F1} ms (frame {worstAt})");

        var frame = new RenderFrame();
        light.Shadows = false;
        source.Collect(frame);
        using var bare = new BarePileRenderer(frame, host.View.Width, host.View.Height);
        for (int i = 0; i < WarmFrames; i++)
            bare.Frame(host.Letterbox);

        var engineNoShadow = new List<double>();
        var engineShadow = new List<double>();
        var bareTimes = new List<double>();
        int drawCalls = 0;
        for (int round = 0; round < Rounds; round++)
        {
            light.Shadows = false;
            engineNoShadow.Add(Mean(() => host.Frame(loop.RunFrame, source)));
            drawCalls = host.Renderer.DrawCalls;
            bareTimes.Add(Mean(() => bare.Frame(host.Letterbox)));
            light.Shadows = true;
            engineShadow.Add(Mean(() => host.Frame(loop.RunFrame, source)));
            Console.WriteLine($"round {round + 1}: engine {engineNoShadow[^1]:F3} ms, bare raylib {bareTimes[^1]:F3} ms, " +
                $"ratio {engineNoShadow[^1] / bareTimes[^1]:F2}; engine with shadow map {engineShadow[^1]:F3} ms");
        }
        double e = engineNoShadow.Average(), b = bareTimes.Average();
        // Rounds alternate, so the median of the per-round ratios shrugs off a busy spell on the machine.
        var ratios = engineNoShadow.Zip(bareTimes, (x, y) => x / y).Order().ToList();
        double median = (ratios[(ratios.Count - 1) / 2] + ratios[ratios.Count / 2]) / 2;
        Console.WriteLine($"mean frame: engine {e:F3} ms, bare raylib {b:F3} ms, ratio {e / b:F2}, median round ratio {median:F2} " +
            $"({drawCalls} vs {bare.DrawCalls} draw calls, view {host.View.Width}x{host.View.Height}); " +
            $"engine with shadows {engineShadow.Average():F3} ms");
    }

    private static double Mean(Action frame)
    {
        for (int i = 0; i < 20; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / MeasuredFrames;
    }
}
