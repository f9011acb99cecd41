using System.Globalization;
using System.Text.Json;
using PilePick.Bot;

namespace PilePick.App.Tests;

/// <summary>Autoplay runs: the pinned pairs played in this process, each run on fresh engine and game
/// contexts, and the built game in child processes for what is about a process: the line it prints
/// and a batch of runs sharing one process.</summary>
[Collection(HeadlessRuns.Name)]
public class HeadlessAutoplayTests
{
    private static (string Stdout, int ExitCode) RunGame(params string[] args)
    {
        GameProcess.Result run = GameProcess.Run(args);
        return (run.Stdout, run.ExitCode);
    }

    private static AutoplayResult RunOnFreshContexts(int level, int seed) => FreshContexts.Run(() => HeadlessAutoplay.Run(level, seed));

    // level, seed, and what the run of that pair has always given: its outcome and the hash of its end state
    [Theory]
    [InlineData(1, 1, "win", "6c34d215cb8ef58a")]
    [InlineData(7, 3, "win", "3719539c4c52a674")]
    [InlineData(18, 5, "win", "db51f096c8737584")]
    [InlineData(26, 2, "win", "0bd76a9c1cef103c")]
    [InlineData(41, 1, "win", "4d7d987f6982672f")]
    public void TheSameSeedPlaysTheSameLevelBitForBit(int level, int seed, string outcome, string hash)
    {
        AutoplayResult first = RunOnFreshContexts(level, seed);
        AutoplayResult second = RunOnFreshContexts(level, seed);

        Assert.Equal((level, seed), (first.Level, first.Seed));
        Assert.Equal((outcome, hash), (first.OutcomeName, first.Hash.ToString("x16", CultureInfo.InvariantCulture)));
        Assert.True(first.Seconds > 0);
        Assert.True(first.Taps > 0);
        Assert.Equal(first.ToJson(), second.ToJson());
    }

    [Theory]
    [InlineData(7, 3, BotInput.Keys)]
    [InlineData(18, 5, BotInput.Pad)]
    [InlineData(26, 2, BotInput.Keys)]
    public void WithKeysOrAPadAloneTheBotWinsTheSameWayEveryRun(int level, int seed, BotInput input)
    {
        AutoplayResult first = FreshContexts.Run(() => HeadlessAutoplay.Run(level, seed, input: input));
        AutoplayResult second = FreshContexts.Run(() => HeadlessAutoplay.Run(level, seed, input: input));

        Assert.Equal("win", first.OutcomeName);
        Assert.Equal(first.ToJson(), second.ToJson());
    }

    [Theory]
    [InlineData("keys", "--headless", "--autoplay", "--level", "7", "--seed", "3", "--input", "keys")]
    [InlineData("pad", "--autoplay", "--levels", "7-7", "--seeds", "3", "--input", "pad")]
    public void KeyAndPadRunsPrintTheirLinesAloneAndInABatch(string input, params string[] args)
    {
        var run = RunGame(args);
        BotInput bot = Enum.Parse<BotInput>(input, ignoreCase: true);
        string[] expected = [.. Enumerable.Range(1, args.Contains("--seeds") ? 3 : 1)
            .Select(seed => FreshContexts.Run(() => HeadlessAutoplay.Run(7, args.Contains("--seeds") ? seed : 3, input: bot)).ToJson())];

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(expected, run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void TwoProcessesPrintTheLineOfTheSameRunInThisProcess()
    {
        string[] args = ["--headless", "--autoplay", "--level", "7", "--seed", "3"];
        var first = RunGame(args);
        var second = RunGame(args);

        Assert.Equal(0, first.ExitCode);
        // One line and nothing else: the logs go elsewhere.
        string[] lines = first.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        using JsonDocument doc = JsonDocument.Parse(lines[0]);
        Assert.Equal(["level", "seed", "outcome", "seconds", "taps"], doc.RootElement.EnumerateObject().Take(5).Select(p => p.Name));
        Assert.Equal(first.Stdout, second.Stdout);
        Assert.Equal(RunOnFreshContexts(7, 3).ToJson(), lines[0]);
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

    [Fact]
    public void TwoHundredLevelsInOneProcessKeepNoMoreThanOne()
    {
        // 48 MB of managed heap: the runs allocate well over ten times that between them, and a
        // process that kept each finished level's scene ran out of memory after about 70 of them.
        using var data = new TempFolder("pilepick-heap");
        GameProcess.Result run = GameProcess.Run(new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x3000000" },
            "--autoplay", "--levels", "1-10", "--seeds", "20", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(200, run.Lines.Length);
        Assert.DoesNotContain("OutOfMemory", run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>Every object of a won level has gone, so nothing of it may still be listed as
    /// touching: a pair left behind holds both colliders, and their objects, for the world's life.</summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(26, 2)]
    [InlineData(41, 1)]
    public void AWonLevelLeavesNoContactOfItsObjectsBehind(int level, int seed)
    {
        (BotOutcome? outcome, int pairs) = FreshContexts.Run(() =>
        {
            var (engine, run) = HeadlessAutoplay.Start(level, seed);
            for (int frame = 0; frame < 60 * 200 && run.Bot?.Outcome is null; frame++)
                engine.Frame(HeadlessAutoplay.FrameTime);
            // The last match's objects leave a moment after the win.
            engine.Advance(3f, HeadlessAutoplay.FrameTime);
            return (run.Bot?.Outcome, PhysicsWorld.Of(engine.Scene)!.TouchingPairCount);
        });

        Assert.Equal(BotOutcome.Win, outcome);
        Assert.Equal(0, pairs);
    }
}
