using System.Collections.Concurrent;
using System.Diagnostics;
using PilePick.Services;
using Raylib_cs;

namespace PilePick.App;

/// <summary><c>--gallery DIR</c>: every screen and home page in every language at three window
/// shapes, each taken by a run of this game of its own (a fresh throwaway profile, the screen
/// opened as <c>--open</c> does and shot once it stands still), into DIR/full, half-size copies
/// into DIR/thumbs and a page, DIR/index.html, that shows them all. A second run replaces the
/// pictures and the page of the first.</summary>
public static class Gallery
{
    public static readonly GalleryShape[] Shapes = [new("tall", 540, 960), new("wide", 1280, 720), new("narrow", 400, 960)];

    /// <summary>How long one picture may take before its run is stopped.</summary>
    public static readonly TimeSpan ShotLimit = TimeSpan.FromSeconds(90);

    public static IReadOnlyList<string> Screens => [.. OpenTargets.Names];

    public static IReadOnlyList<Lang> Languages => Enum.GetValues<Lang>();

    public static int Run(string folder)
    {
        if (Prepare(folder) is { } problem)
        {
            Console.Error.WriteLine($"PilePick: {problem}");
            return 2;
        }
        string full = Path.Combine(folder, GalleryPage.FullFolder);
        string thumbs = Path.Combine(folder, GalleryPage.ThumbFolder);
        GalleryShot[] shots = [.. from screen in Screens from lang in Languages from shape in Shapes select new GalleryShot(screen, lang, shape)];
        var failed = new ConcurrentDictionary<string, string>();
        int done = 0;
        // Each run draws on one core most of the time; leave some for the machine.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) };
        Parallel.ForEach(shots, parallel, shot =>
        {
            string picture = Path.Combine(full, shot.FileName);
            // One more try: on a busy machine a run now and then cannot reach the display at first.
            if (Take(shot, picture) is not null && Take(shot, picture) is { } fault)
                failed[shot.FileName] = fault;
            Console.Error.WriteLine($"gallery: {Interlocked.Increment(ref done)}/{shots.Length} {shot.FileName}{(failed.ContainsKey(shot.FileName) ? " not taken" : "")}");
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (GalleryShot shot in shots)
        {
            if (!failed.ContainsKey(shot.FileName) && !HalfSize(Path.Combine(full, shot.FileName), Path.Combine(thumbs, shot.FileName)))
                failed[shot.FileName] = "the thumbnail could not be made";
        }
        File.WriteAllText(Path.Combine(folder, GalleryPage.FileName),
            GalleryPage.Html(Screens, Languages, Shapes, new HashSet<string>(failed.Keys)));
        foreach (var (file, fault) in failed.OrderBy(f => f.Key, StringComparer.Ordinal))
            Console.Error.WriteLine($"gallery: {file} not taken: {fault}");
        Console.Out.WriteLine($"{shots.Length - failed.Count} of {shots.Length} pictures in {Path.GetFullPath(Path.Combine(folder, GalleryPage.FileName))}");
        return failed.IsEmpty ? 0 : 1;
    }

    /// <summary>Makes the folder and its two picture folders, and clears what an earlier gallery
    /// left in them (its pictures and page, nothing else); the reason when that cannot be done.</summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder))
            return $"--gallery needs a folder, and {folder} is a file";
        try
        {
            foreach (string sub in new[] { GalleryPage.FullFolder, GalleryPage.ThumbFolder })
            {
                string path = Path.Combine(folder, sub);
                Directory.CreateDirectory(path);
                foreach (string old in Directory.EnumerateFiles(path, "*.png"))
                    File.Delete(old);
            }
            File.Delete(Path.Combine(folder, GalleryPage.FileName));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot make the gallery in {folder}: {e.Message}";
        }
    }

    /// <summary>Runs this game for one picture; what went wrong, or null when the picture is there.</summary>
    private static string? Take(GalleryShot shot, string picture)
    {
        var start = SelfStart();
        foreach (string arg in shot.Arguments(picture))
            start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // Each run on a throwaway profile of its own, with no test ad over the screen; the
        // stand-in ad needs one that loads.
        start.Environment.Remove("PILEPICK_DATA_DIR");
        start.Environment["PILEPICK_ADS_FILL"] = shot.Screen == "Ad" ? "1" : "0";
        using Process run = Process.Start(start)!;
        Task<string> output = run.StandardOutput.ReadToEndAsync();
        Task<string> errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(ShotLimit))
        {
            run.Kill(entireProcessTree: true);
            run.WaitForExit();
            return $"no picture within {ShotLimit.TotalSeconds:0} s";
        }
        string log = output.Result + errors.Result;
        if (run.ExitCode != 0 || !File.Exists(picture))
            return $"exit code {run.ExitCode}: {LastLine(log)}";
        return null;
    }

    /// <summary>This game again: the executable, or the host with this game's assembly.</summary>
    private static ProcessStartInfo SelfStart()
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell which program this is");
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(Gallery).Assembly.GetName().Name + ".dll"));
        return start;
    }

    private static bool HalfSize(string from, string to)
    {
        Raylib_cs.Image image = Raylib.LoadImage(from);
        try
        {
            if (image.Width == 0)
                return false;
            Raylib.ImageResize(ref image, Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
            return Raylib.ExportImage(image, to);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string LastLine(string log) =>
        log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "no output";
}
