using BenchmarkDotNet.Running;
using PilePick.App;
using PilePick.Services;

namespace PilePick.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Like the app, the harnesses hand the engine the game's assets.
        Platform.Assets = new FileAssetSource(AssetRoot.Find());
        // The pile against bare Jitter, both sides alternating in this process: ... -- physics [rounds]
        if (args is ["physics", ..])
        {
            PhysicsBenchmarks.RunAlternating(args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 6);
            return;
        }
        // Window harnesses (need a display, e.g. under xvfb-run): frame time and start-up.
        // A real level against plain raylib drawing the same meshes: ... -- render [W H] [levels...]
        // The same in motion (the drop, the bot playing): ... -- render-motion [W H] [levels...]
        if (args is ["render" or "render-motion", ..])
        {
            var numbers = args.Skip(1).Select(a => int.TryParse(a, out int v) ? v : -1).ToList();
            bool sized = numbers.Count >= 2 && numbers[0] >= 90 && numbers[1] >= 160;
            var levels = numbers.Skip(sized ? 2 : 0).Where(v => v > 0).ToList();
            if (args[0] == "render")
                LevelRenderBenchmark.Run(sized ? numbers[0] : 720, sized ? numbers[1] : 1280, levels.Count > 0 ? levels : [1, 119]);
            else
                LevelRenderBenchmark.RunMotion(sized ? numbers[0] : 540, sized ? numbers[1] : 960, levels.Count > 0 ? levels : [1, 60, 119]);
            return;
        }
        // The worst frames of levels the bot plays in the window, with what each did: ... -- frames [levels...]
        if (args is ["frames", ..])
        {
            Environment.ExitCode = FrameBudgetReport.Run(args[1..]);
            return;
        }
        if (args is ["startup", ..])
        {
            int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5;
            Environment.ExitCode = StartupBenchmark.Run(runs, args.Length > 2 ? Path.GetFullPath(args[2]) : null);
            return;
        }
        // The home screen left alone against a bare raylib loop: CPU and resident memory:
        // ... -- home [W H] [seconds] [rounds] [--reduced-motion] [other game executables...]
        if (args is ["home", ..])
        {
            var numbers = args.Skip(1).TakeWhile(a => int.TryParse(a, out _)).Select(int.Parse).ToList();
            bool sized = numbers.Count >= 2;
            var rest = numbers.Skip(sized ? 2 : 0).ToList();
            var others = args.Skip(1 + numbers.Count).ToList();
            bool reduced = others.Remove("--reduced-motion");
            Environment.ExitCode = HomeIdleBench.Run(sized ? numbers[0] : 540, sized ? numbers[1] : 960,
                rest.Count > 0 ? rest[0] : 10, rest.Count > 1 ? rest[1] : 3, reduced, others);
            return;
        }
        // The fullest level's physics against bare Jitter, and autoplay speed: ... -- level-physics
        if (args is ["level-physics"])
        {
            LevelPhysicsBench.Run();
            return;
        }
        // Longest frames of a level start, cold and warm: ... -- level-start [levels...]
        if (args is ["level-start", ..])
        {
            int[] levels = args.Length > 1 ? [.. args.Skip(1).Select(int.Parse)] : [119, 1, 60, 90];
            LevelStartBench.Run(levels);
            return;
        }
        // Headless autoplay speed, cold per process and in one batch (seeds 0: no batch): ... -- autoplay [runs] [seeds] [executable]
        if (args is ["autoplay", ..])
        {
            int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 3;
            int seeds = args.Length > 2 && int.TryParse(args[2], out int sd) && sd >= 0 ? sd : 5;
            AutoplaySpeed.Run([1, 30, 60, 90, 119], runs, seeds, args.Length > 3 ? Path.GetFullPath(args[3]) : null);
            return;
        }
        // What a long batch keeps: heap and resident memory after 100, 500 and 1,000 levels: ... -- memory [checkpoints...]
        if (args is ["memory", ..])
        {
            int[] marks = args.Length > 1 ? [.. args.Skip(1).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture))] : [100, 500, 1000];
            RetainedMemoryBench.Run(marks);
            return;
        }
        // Every level's pile left alone until it sleeps: ... -- sleep [seeds] [first] [last]
        if (args is ["sleep", ..])
        {
            ConfigTables.LoadTables();
            int seeds = args.Length > 1 && int.TryParse(args[1], out int s) && s > 0 ? s : 5;
            int first = args.Length > 2 && int.TryParse(args[2], out int f) && f > 0 ? f : 1;
            int last = args.Length > 3 && int.TryParse(args[3], out int l) && l >= first ? l : ConfigTables.levelConfig.levels.Length;
            Environment.ExitCode = PileSleepBench.Run(seeds, first, last);
            return;
        }
        // The bot over every shipped level: dotnet run -c Release --project bench/Bench -- levels [seeds] [first] [last]
        if (args is ["levels", ..])
        {
            int seeds = args.Length > 1 && int.TryParse(args[1], out int s) && s > 0 ? s : 3;
            int first = args.Length > 2 && int.TryParse(args[2], out int f) && f > 0 ? f : 1;
            ConfigTables.LoadTables();
            int last = args.Length > 3 && int.TryParse(args[3], out int l) && l >= first ? l : ConfigTables.levelConfig.levels.Length;
            Environment.ExitCode = LevelTable.Write(seeds, Path.Combine(FindBench(), "levels.md"), first, last);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>The repository's bench folder, found upwards from the build output.</summary>
    private static string FindBench()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
                return Path.Combine(dir.FullName, "bench");
        }
        return Directory.GetCurrentDirectory();
    }
}
