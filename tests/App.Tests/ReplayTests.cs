/*
 * Records a run of the built game, replays the file in fresh processes, and compares the one line
 * of end state that each run prints. The recording carries the profile the run started with, so
 * the replays get no data folder. The second test edits the recording in between and expects the
 * replay to refuse it or to report the difference, each with its own exit code.
 */
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>Recording a run and replaying it, through the command line, each run in its own process.</summary>
public class ReplayTests
{
    /// <summary>
    /// Makes a data folder whose profile holds just gold and stars; the caller owns the folder and
    /// disposes it.
    /// </summary>
    private static TempFolder ProfileFolder(int gold, int stars)
    {
        var folder = new TempFolder("pilepick-recorded");
        File.WriteAllText(folder.PathOf("profile.json"),
            "{\"version\":1,\"entries\":{\"Gold\":{\"i\":" + gold + "},\"Star\":{\"i\":" + stars + "}}}");
        return folder;
    }

    [Fact]
    public void ARecordedRunReplaysToTheSameLineEveryTimeOnItsOwnProfile()
    {
        using var recordings = new TempFolder("pilepick-rec");
        string file = recordings.PathOf("run.rec");
        using TempFolder data = ProfileFolder(gold: 777, stars: 12);
        GameProcess.Result recorded = GameProcess.Run("--headless", "--record", file, "--frames", "90", "--seed", "5", "--data-dir", data.Path);
        // The player's profile moves on after the recording: the replay must not read it.
        File.WriteAllText(data.PathOf("profile.json"), """{"version":1,"entries":{"Gold":{"i":1}}}""");

        // No --data-dir is passed, so the 777 gold expected below can come only from the
        // recording.
        GameProcess.Result first = GameProcess.Run("--headless", "--replay", file);
        GameProcess.Result second = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(0, recorded.ExitCode);
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        string line = Assert.Single(recorded.Lines);
        Assert.Equal([line], first.Lines);
        Assert.Equal([line], second.Lines);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement state = doc.RootElement;
        Assert.Equal(90, state.GetProperty("frames").GetInt32());
        Assert.Equal(777, state.GetProperty("gold").GetInt32());
        Assert.Equal(12, state.GetProperty("stars").GetInt32());
        // These depend on how the game plays, so only their presence is checked; the comparisons
        // above already hold their values equal between the runs.
        foreach (string field in new[] { "screen", "level", "power", "props", "tray", "profile", "physics" })
            Assert.True(state.TryGetProperty(field, out _), field);
    }

    /// <summary>
    /// Exit code 2 is for a file refused on reading, 4 for a replay that ran to its end and arrived
    /// at another state.
    /// </summary>
    [Theory]
    [InlineData("pilepick-input 0", 2, "this recording has format version 0; this build reads version 1 only")]
    [InlineData("\"gold\":777", 4, "the replay ended in another state than the recorded run")]
    public void AReplayThatCannotBeTrustedSaysSo(string change, int exitCode, string message)
    {
        using var recordings = new TempFolder("pilepick-rec");
        string file = recordings.PathOf("run.rec");
        using TempFolder data = ProfileFolder(777, 0);
        GameProcess.Result recorded = GameProcess.Run("--headless", "--record", file, "--frames", "30", "--data-dir", data.Path);
        Assert.Equal(0, recorded.ExitCode);
        string text = File.ReadAllText(file);
        // The second case alters only the recorded result, from 777 to 778. The profile entry is
        // written as "Gold" in another form, so it stays, and the replay still ends with 777.
        string changed = change.StartsWith("pilepick-input", StringComparison.Ordinal)
            ? text.Replace("pilepick-input 1", change, StringComparison.Ordinal)
            // The recorded end state as if the run had ended with other gold.
            : text.Replace(change, "\"gold\":778", StringComparison.Ordinal);
        // Guards the edit: if the replacement found nothing, the replay would run an intact file
        // and prove nothing.
        Assert.NotEqual(text, changed);
        File.WriteAllText(file, changed);

        GameProcess.Result replay = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(exitCode, replay.ExitCode);
        Assert.Contains(message, replay.Stderr, StringComparison.Ordinal);
    }
}
