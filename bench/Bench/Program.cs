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
        if (args is ["startup", ..])
        {
            int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5;
            Environment.ExitCode = StartupBenchmark.Run(runs, args.Length > 2 ? Path.GetFullPath(args[2]) : null);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
