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
        using var data = new TempFolder("pilepick-stats");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.Path);
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (stdout, err.Result, p.ExitCode);
    }

    private static double[][] Rows(string path)
    {
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(FrameStatsLog.Header, lines[0]);
        return [.. lines.Skip(1).Select(l => l.Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray())];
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
        double[][] rows = Rows(path);
        if (frames > 0)
            Assert.Equal(frames, rows.Length);
        Assert.All(rows, r => Assert.Equal(9, r.Length));
        Assert.Equal(Enumerable.Range(0, rows.Length).Select(i => (double)i), rows.Select(r => r[0]));
        // Wall time only moves on; each frame's parts fit in the frame.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second[1] >= p.First[1]));
        Assert.All(rows, r => Assert.True(r[3] + r[4] <= r[2] + 0.01, $"update {r[3]} + physics {r[4]} > frame {r[2]}"));
        Assert.All(rows, r => Assert.True(r[6] <= r[7], "more awake bodies than bodies"));
        // The level's pile is in the physics, and the physics took time.
        Assert.True(rows.Max(r => r[7]) >= 9, "no pile in the bodies column");
        Assert.True(rows.Max(r => r[6]) > 0, "nothing ever awake");
        Assert.True(rows.Sum(r => r[4]) > 0, "no physics time");
        Assert.All(rows, r => Assert.Equal(0, r[5] + r[8]));
        if (line.Contains("--autoplay"))
            Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AStatsFileThatCannotBeWrittenStopsTheRunAndSaysWhichFile()
    {
        using var folder = new TempFolder("pilepick-stats");
        // A file where the stats file's folder should be.
        string blocker = folder.PathOf("taken");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "stats.csv");
        var run = RunGame("--headless", "--frames", "5", "--stats", path);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(path, run.Stderr);
    }
}
