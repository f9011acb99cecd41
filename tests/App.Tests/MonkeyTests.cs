using System.Globalization;
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>Short monkey runs of the built game, each in its own process, and the seeds that once
/// found a fault: each must now end clean.</summary>
public class MonkeyTests
{
    /// <summary>A seed, its actions, and whether the run gets as far as playing a level.</summary>
    [Theory]
    [InlineData(1, 300, false)]
    [InlineData(7, 300, false)]
    [InlineData(3, 3000, true)]
    // Home from the pause screen left the tray holding the destroyed objects of the level.
    [InlineData(5, 100, true)]
    // Esc in the frame the level was won opened the pause and set the level back to play: resumed,
    // it was won again and moved two levels on (or it could fail after it was won).
    [InlineData(1, 2500, true)]
    public void ARunEndsWithNoViolation(int seed, int actions, bool plays)
    {
        using var folder = new TempFolder("pilepick-monkey-test");
        string record = folder.PathOf("run.rec");

        GameProcess.Result run = GameProcess.Run("--headless", "--monkey", actions.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--record", record);

        string line = Assert.Single(run.Lines);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement report = doc.RootElement;
        Assert.Equal(["actions", "seed", "violations", "screens", "levels", "wins", "fails"], report.EnumerateObject().Take(7).Select(p => p.Name));
        Assert.Equal("[]", report.GetProperty("violations").GetRawText());
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(actions, report.GetProperty("actions").GetInt32());
        Assert.Equal(seed, report.GetProperty("seed").GetInt32());
        Assert.Contains("UI_Main", report.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        if (plays)
            Assert.True(report.GetProperty("levels").GetInt32() > 0, line);
        Assert.True(File.Exists(record));
    }

    [Fact]
    public void TheRecordedRunReplaysToTheStateItEndedInEveryTime()
    {
        using var folder = new TempFolder("pilepick-monkey-test");
        string record = folder.PathOf("run.rec");
        GameProcess.Result run = GameProcess.Run("--headless", "--monkey", "400", "--seed", "7", "--record", record);
        Assert.Equal(0, run.ExitCode);
        string ended = File.ReadLines(record).Last();
        Assert.StartsWith("state {", ended, StringComparison.Ordinal);
        // Real input: the pointer moved, pressed and released, and Esc was pressed.
        string[] lines = File.ReadAllLines(record);
        foreach (string kind in new[] { " move ", " press", " release", " key-down Escape" })
            Assert.Contains(lines, l => l.Contains(kind, StringComparison.Ordinal));

        GameProcess.Result first = GameProcess.Run("--headless", "--replay", record);
        GameProcess.Result second = GameProcess.Run("--headless", "--replay", record);

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Equal([ended["state ".Length..]], first.Lines);
        Assert.Equal(first.Lines, second.Lines);
    }
}
