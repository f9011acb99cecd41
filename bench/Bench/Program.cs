using BenchmarkDotNet.Running;

namespace PilePick.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // A harness-free rough run for quick checks: dotnet run -c Release --project bench/Bench -- physics-quick
        if (args is ["physics-quick"])
        {
            PhysicsBenchmarks.RunQuick();
            return;
        }
        // Window harnesses (need a display, e.g. under xvfb-run): frame time and start-up.
        if (args is ["render"])
        {
            RenderBenchmark.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
