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
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
