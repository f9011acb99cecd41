using System.Diagnostics;
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>Runs the built game as a player would start it from a shell, in child processes, so
/// nothing static is shared between two runs.</summary>
public class HeadlessAutoplayTests
{
    private static (string Stdout, int ExitCode) RunGame(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PilePick.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Directory.CreateTempSubdirectory("pilepick-bot").FullName);
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = err.Result;
        return (stdout, p.ExitCode);
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(40, 9)]
    public void TheSameSeedPlaysTheSameLevelBitForBitInTwoProcesses(int level, int seed)
    {
        string[] args = ["--headless", "--autoplay", "--level", level.ToString(), "--seed", seed.ToString()];
        var first = RunGame(args);
        var second = RunGame(args);

        Assert.Equal(0, first.ExitCode);
        // One line and nothing else: the logs go elsewhere.
        string[] lines = first.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        using JsonDocument doc = JsonDocument.Parse(lines[0]);
        JsonElement root = doc.RootElement;
        Assert.Equal(["level", "seed", "outcome", "seconds", "taps"], root.EnumerateObject().Take(5).Select(p => p.Name));
        Assert.Equal(level, root.GetProperty("level").GetInt32());
        Assert.Equal(seed, root.GetProperty("seed").GetInt32());
        Assert.Contains(root.GetProperty("outcome").GetString(), new[] { "win", "fail", "timeout" });
        Assert.True(root.GetProperty("seconds").GetDouble() > 0);
        Assert.True(root.GetProperty("taps").GetInt32() > 0);
        Assert.Equal(first.Stdout, second.Stdout);
    }

    [Fact]
    public void ABatchGivesEachRunTheLineOfItsOwnProcess()
    {
        // Later runs of a batch inherit whatever the earlier ones left behind in the process.
        var batch = RunGame("--autoplay", "--levels", "39-40", "--seeds", "2");
        Assert.Equal(0, batch.ExitCode);
        string[] lines = batch.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        string[] alone = [.. new[] { (39, 1), (39, 2), (40, 1), (40, 2) }
            .Select(r => RunGame("--headless", "--autoplay", "--level", r.Item1.ToString(), "--seed", r.Item2.ToString()).Stdout.Trim())];
        Assert.Equal(alone, lines);
    }
}
