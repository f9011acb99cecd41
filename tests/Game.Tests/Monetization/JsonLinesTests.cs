/*
 * Checks what the desktop analytics leave on disk and in the log: one JSON object per line, one
 * file per service, and the key masked. Tests write through StatisticData or a bare
 * JsonLinesWriter, dispose it, and read the files back with Lines. The failure cases check that a
 * file that can't be written costs one warning and does not stop the caller.
 */
using System.Text.Json;
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Analytics;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

public class JsonLinesTests : ProfileFixture, IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Parsing line by line makes a blank, broken or cut-off line throw and fail the test. Clone
    /// gives an element that does not depend on its JsonDocument staying alive.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// The mask keeps the key's length. Keys of up to four characters are hidden entirely, since
    /// their last four would be the whole key; five characters give one star and four letters.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "***")]
    [InlineData("abcd", "****")]
    [InlineData("abcde", "*bcde")]
    [InlineData("Zk6oGx0RfH0tN0jD8qW2aM", "******************Y8bA")]
    public void KeysShowOnlyTheirLastFourCharacters(string key, string masked) =>
        Assert.Equal(masked, SecretMask.Mask(key));

    [Fact]
    public void EveryReportBecomesOneValidLinePerService()
    {
        Store.SetInt("firstGame", 1);
        // The key reaches the settings through a lookup function, so the test does not touch the
        // process environment. GetValueOrDefault answers null for other names.
        var env = new Dictionary<string, string> { [AnalyticsSettings.KeyVariable] = "Zk6oGx0RfH0tN0jD8qW2aM" };
        StatisticData statistic = StatisticData.CreateForDesktop(folder.Path, env.GetValueOrDefault, Clock);
        statistic.OnStatistic_LevelStart(3);
        statistic.OnStatistic_SubProp("Quote \" and\nnewline");
        statistic.Dispose();

        List<JsonElement> events = Lines(folder.PathOf(DesktopEventAnalytics.FileName));
        Assert.Equal(["FirstEvent", "GameLevel", "GameProp"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.All(events, e => Assert.Equal("events", e.GetProperty("service").GetString()));
        Assert.Equal(1, events[0].GetProperty("parameters").GetProperty("Game").GetInt32());
        Assert.Equal("level_3", events[1].GetProperty("parameters").GetProperty("Start").GetString());
        // The line break has to be escaped in the file; written raw it would split the record over
        // two lines and Lines would throw.
        Assert.Equal("Quote \" and\nnewline", events[2].GetProperty("parameters").GetProperty("Sub").GetString());
        Assert.Equal("2024-05-10T12:00:00.000", events[0].GetProperty("time").GetString());

        List<JsonElement> attribution = Lines(folder.PathOf(DesktopAttributionAnalytics.FileName));
        // This file starts with init and start, so the same events sit two places later than in
        // the events file.
        Assert.Equal(["init", "start", "FirstEvent", "GameLevel", "GameProp"], attribution.Select(e => e.GetProperty("name").GetString()));
        // Attribution values are text, so the 1 that is a number in the events file is the string
        // "1" here.
        Assert.Equal("1", attribution[2].GetProperty("parameters").GetProperty("Game").GetString());
        Assert.Equal("******************Y8bA", attribution[0].GetProperty("parameters").GetProperty("devKey").GetString());
        Assert.Equal(AnalyticsSettings.DefaultAppIdAndroid, attribution[0].GetProperty("parameters").GetProperty("appId").GetString());
    }

    [Fact]
    public void TheKeyIsNeitherWrittenNorLoggedInFull()
    {
        File.WriteAllText(folder.PathOf(AnalyticsSettings.FileName), """{"appKey":"Zk3pQw9LmN2xV7cR4tY8bA","appID_Android":"com.example.pile"}""");
        // The lookup finds nothing, so the key and the app id have to come from the settings file.
        StatisticData statistic = StatisticData.CreateForDesktop(folder.Path, _ => null, Clock);
        statistic.Dispose();

        Assert.Equal("Zk6oGx0RfH0tN0jD8qW2aM", statistic.appKey);
        Assert.Equal("com.example.pile", statistic.appID_Android);
        string everything = string.Concat(Directory.GetFiles(folder.Path, "*.jsonl").Select(File.ReadAllText))
            + string.Concat(LogLines.Select(l => l.line));
        // The object holds the full key, but the files and the log must not. Looking for its first
        // part also catches a partly masked key, and finding the last four below proves that the
        // key was written at all.
        Assert.DoesNotContain("Zk3pQw9L", everything);
        Assert.Contains("Y8bA", everything);
    }

    [Fact]
    public void LinesAreAppendedAcrossRuns()
    {
        string path = folder.PathOf("a.jsonl");
        for (int run = 0; run < 2; run++)
        {
            // The writer is disposed at the end of each pass, so the second one opens an existing
            // file. Finding both 0 and 1 shows that it appends.
            using var writer = new JsonLinesWriter(path, "events", Clock);
            writer.Append("Run", [new("n", (long)run)]);
        }
        Assert.Equal([0, 1], Lines(path).Select(e => e.GetProperty("parameters").GetProperty("n").GetInt32()));
    }

    [Fact]
    public void AnUnwritableFileIsReportedOnceAndTheGameGoesOn()
    {
        // A plain file stands where the path needs a folder, so opening fails whatever rights the
        // user has.
        string blocker = folder.PathOf("taken");
        File.WriteAllText(blocker, "a file where a folder should be");
        using var writer = new JsonLinesWriter(Path.Combine(blocker, "events.jsonl"), "events", Clock);

        writer.Append("One", []);
        writer.Append("Two", []);

        Assert.Single(LogLines, l => l.level == LogLevel.Warning);
    }

    [TinyDiskFact]
    public void AFullDiskNeverStopsTheGameAndEachServiceSaysSoOnce()
    {
        using TinyDisk disk = TinyDisk.Mount(64);
        StatisticData statistic = StatisticData.CreateForDesktop(disk.Path, _ => null, Clock);
        // Filled only after set-up, so the room runs out while the services are in use and not at
        // their start.
        disk.Fill();
        for (int level = 1; level <= 50; level++)
            statistic.OnStatistic_LevelStart(level);
        statistic.Dispose();

        var warnings = LogLines.Where(l => l.level == LogLevel.Warning).Select(l => l.line).ToList();
        // Fifty events go to two services, yet each service warns once, and each warning names its
        // own file.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains(DesktopEventAnalytics.FileName));
        Assert.Contains(warnings, w => w.Contains(DesktopAttributionAnalytics.FileName));
        Assert.All(warnings, w => Assert.DoesNotContain("events events", w));
        // Lines parses each record, so a half-written line left by the full disk would fail here.
        Assert.All(Directory.GetFiles(disk.Path, "*.jsonl"), f => Assert.All(Lines(f), e => Assert.True(e.TryGetProperty("name", out _))));
    }

    /// <summary>
    /// The class lists IDisposable again so that the test runner's call lands here and the folder
    /// is removed too. The plain Dispose() below binds to the inherited method, not to this
    /// explicit one, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
