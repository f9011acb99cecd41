using System.Globalization;
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>Autoplay runs of the built game, each in its own process.</summary>
public class HeadlessAutoplayTests
{
    private static (string Stdout, int ExitCode) RunGame(params string[] args)
    {
        GameProcess.Result run = GameProcess.Run(args);
        return (run.Stdout, run.ExitCode);
    }

    // level, seed, and what the run of that pair has always given: its outcome and the hash of its end state
    [Theory]
    [InlineData(1, 1, "win", "91ed97f4a25fbff5")]
    [InlineData(7, 3, "win", "395a9e97df5196c6")]
    [InlineData(18, 5, "win", "a48fd9d54e2cbc86")]
    [InlineData(26, 2, "win", "c6721dd674a843f5")]
    [InlineData(41, 1, "win", "bc1e8215d2154087")]
    public void TheSameSeedPlaysTheSameLevelBitForBitInTwoProcesses(int level, int seed, string outcome, string hash)
    {
        string[] args = ["--headless", "--autoplay", "--level", level.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture)];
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
        Assert.Equal((outcome, hash), (root.GetProperty("outcome").GetString(), root.GetProperty("hash").GetString()));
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
            .Select(r => RunGame("--headless", "--autoplay", "--level", r.Item1.ToString(CultureInfo.InvariantCulture), "--seed", r.Item2.ToString(CultureInfo.InvariantCulture)).Stdout.Trim())];
        Assert.Equal(alone, lines);
    }
}
