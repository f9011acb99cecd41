using System.Diagnostics;
using System.Globalization;

namespace PilePick.App.Tests;

/// <summary>The stats file as a player's run writes it: the built game in a child process.</summary>
public class StatsFileTests
{
    private static (string Stdout, string Stderr, int ExitCode) RunGame(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        // A data folder for each run, so no run reads the profile of a player or of another test.
        using var data = new TempFolder("pilepick-stats");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.Path);
        using Process p = Process.Start(start)!;
        // Stderr is drained in the background while stdout is read to its end; read one after the
        // other, a full stderr pipe would block the game and this test with it.
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (stdout, err.Result, p.ExitCode);
    }

    private const int Columns = 11;

    /// <summary>The file's figures, one row a frame, and each frame's events (the last column).</summary>
    private static (double[][] Rows, string[] Events) Read(string path)
    {
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(FrameStatsLog.Header, lines[0]);
        string[][] fields = [.. lines.Skip(1).Select(l => l.Split(','))];
        Assert.All(fields, f => Assert.Equal(Columns, f.Length));
        return ([.. fields.Select(f => f[..^1].Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray())],
            [.. fields.Select(f => f[^1])]);
    }

    [Theory]
    [InlineData("--headless --level 1 --frames 90", 90)]
    [InlineData("--headless --autoplay --level 1 --seed 2", 0)]
    public void AHeadlessRunWritesOneLinePerFrameWithThePileInIt(string line, int frames)
    {
        using var folder = new TempFolder("pilepick-stats");
        string path = folder.PathOf("deep", "stats.csv");
        var run = RunGame([.. line.Split(' '), "--stats", path]);

        Assert.Equal(0, run.ExitCode);
        var (rows, events) = Read(path);
        if (frames > 0)
            Assert.Equal(frames, rows.Length);
        AssertFrames(rows);
        // The level's pile is in the physics.
        Assert.True(rows.Max(r => r[7]) >= 9, "no pile in the bodies column");
        Assert.True(rows.Max(r => r[6]) > 0, "nothing ever awake");
        // The frame that dropped the pile says so; the bot's level has its picks and matches after it.
        int spawn = Array.FindIndex(events, e => e.Split('|').Contains("spawn"));
        Assert.True(spawn >= 0, "no frame names the spawn");
        if (line.Contains("--autoplay"))
        {
            Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.True(Array.FindIndex(events, e => e.Split('|').Contains("pick")) > spawn, "no pick after the spawn");
            Assert.Contains(events, e => e.Split('|').Contains("match"));
        }
    }

    /// <summary>A recorded run and its replay drive the loop on their own fixed frames; their
    /// files still carry the loop's physics time, frame for frame.</summary>
    [Fact]
    public void ARecordedRunAndItsReplayWriteTheirFramesWithPhysicsTime()
    {
        using var folder = new TempFolder("pilepick-stats");
        string recording = folder.PathOf("run.rec");
        string recorded = folder.PathOf("recorded.csv");
        string replayed = folder.PathOf("replayed.csv");
        var record = RunGame("--headless", "--record", recording, "--frames", "120", "--seed", "4", "--stats", recorded);
        var replay = RunGame("--headless", "--replay", recording, "--stats", replayed);

        Assert.Equal((0, 0), (record.ExitCode, replay.ExitCode));
        foreach (string path in new[] { recorded, replayed })
        {
            var (rows, _) = Read(path);
            Assert.Equal(120, rows.Length);
            AssertFrames(rows);
        }
    }

    /// <summary>Frames numbered from 0, wall time moving on, each frame's parts inside it, and
    /// physics time spent (the game's hub steps physics from the first frame); nothing drawn headless.</summary>
    private static void AssertFrames(double[][] rows)
    {
        Assert.Equal(Enumerable.Range(0, rows.Length).Select(i => (double)i), rows.Select(r => r[0]));
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second[1] >= p.First[1]));
        Assert.All(rows, r => Assert.True(r[3] + r[4] <= r[2] + 0.01, $"update {r[3]} + physics {r[4]} > frame {r[2]}"));
        Assert.All(rows, r => Assert.True(r[6] <= r[7], "more awake bodies than bodies"));
        Assert.True(rows.Count(r => r[4] > 0) > rows.Length / 2, "physics time in fewer than half the frames");
        Assert.All(rows, r => Assert.Equal(0, r[5] + r[8] + r[9]));
    }

    [Fact]
    public void AStatsFileThatCannotBeWrittenStopsTheRunAndSaysWhichFile()
    {
        using var folder = new TempFolder("pilepick-stats");
        // A file where the stats file's folder should be.
        string blocker = folder.PathOf("taken");
        File.WriteAllText(blocker, "");
        // The parent of this path is an ordinary file, so neither the folder nor the stats file
        // can be created.
        string path = Path.Combine(blocker, "stats.csv");
        var run = RunGame("--headless", "--frames", "5", "--stats", path);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(path, run.Stderr);
    }
}
