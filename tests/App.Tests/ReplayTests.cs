/*
 * Starts the game once to record a run, then again to replay the file, and compares exit codes,
 * printed state lines and error texts. The recording carries the profile it began with, so replays
 * are started without a data folder. Some tests edit the recording in between to make the replay
 * refuse it or report a difference. These edits search for exact text and field positions, so they
 * depend on the recording's format.
 */
using System.Text.Json;

namespace PilePick.App.Tests;

/// <summary>Recording a run and replaying it, through the command line, each run in its own process.</summary>
public class ReplayTests
{
    /// <summary>
    /// Writes a profile holding just these two values into a new folder, which the caller must
    /// dispose.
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

        GameProcess.Result first = GameProcess.Run("--headless", "--replay", file);
        GameProcess.Result second = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(0, recorded.ExitCode);
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        string line = Assert.Single(recorded.Lines);
        // The printed line describes the end state, so equal lines mean that both replays ended
        // where the recording did.
        Assert.Equal([line], first.Lines);
        Assert.Equal([line], second.Lines);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement state = doc.RootElement;
        Assert.Equal(90, state.GetProperty("frames").GetInt32());
        // 777 comes from the profile at recording time; a replay reading the changed file would
        // have printed 1.
        Assert.Equal(777, state.GetProperty("gold").GetInt32());
        Assert.Equal(12, state.GetProperty("stars").GetInt32());
        foreach (string field in new[] { "screen", "level", "power", "props", "tray", "profile", "physics" })
            Assert.True(state.TryGetProperty(field, out _), field);
    }

    /// <summary>
    /// Exit code 2 means the file was refused for its version, 4 that it was replayed but ended
    /// differently.
    /// </summary>
    [Theory]
    [InlineData("pilepick-input 0", 2, "this recording has format version 0; this build reads versions 1 to 2")]
    [InlineData("\"gold\":777", 4, "the replay ended in another state than the recorded run")]
    public void AReplayThatCannotBeTrustedSaysSo(string change, int exitCode, string message)
    {
        using var recordings = new TempFolder("pilepick-rec");
        string file = recordings.PathOf("run.rec");
        using TempFolder data = ProfileFolder(777, 0);
        GameProcess.Result recorded = GameProcess.Run("--headless", "--record", file, "--frames", "30", "--data-dir", data.Path);
        Assert.Equal(0, recorded.ExitCode);
        string text = File.ReadAllText(file);
        // The two cases use the argument differently: a version header is the new text to put in,
        // while the gold entry is the old text to look for.
        string changed = change.StartsWith("pilepick-input", StringComparison.Ordinal)
            ? text.Replace("pilepick-input 2", change, StringComparison.Ordinal)
            // The recorded end state as if the run had ended with other gold.
            : text.Replace(change, "\"gold\":778", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this catches a recording
        // whose wording no longer matches the edit.
        Assert.NotEqual(text, changed);
        File.WriteAllText(file, changed);

        GameProcess.Result replay = GameProcess.Run("--headless", "--replay", file);

        Assert.Equal(exitCode, replay.ExitCode);
        Assert.Contains(message, replay.Stderr, StringComparison.Ordinal);
    }

    public enum Edit { FirstCheckTampered, LastCheckTampered, OldFormatWithoutChecks }

    /// <summary>A run long enough for state checks, then its recording edited: where the replay says
    /// it departs, or that a recording of the first format, which has none, still replays.</summary>
    [Theory]
    [InlineData(Edit.FirstCheckTampered, 4, "departed from the recorded run at frame 599")]
    [InlineData(Edit.LastCheckTampered, 4, "departed from the recorded run at frame 1199")]
    [InlineData(Edit.OldFormatWithoutChecks, 0, null)]
    public void StateChecksSayWhereAReplayDeparts(Edit edit, int exitCode, string? message)
    {
        using var recordings = new TempFolder("pilepick-rec");
        string file = recordings.PathOf("run.rec");
        using TempFolder data = ProfileFolder(777, 0);
        GameProcess.Result recorded = GameProcess.Run("--headless", "--record", file, "--frames", "1300", "--seed", "3", "--data-dir", data.Path);
        Assert.Equal(0, recorded.ExitCode);
        List<string> lines = [.. File.ReadAllLines(file)];
        int[] checks = [.. lines.Select((l, i) => (l, i)).Where(x => x.l.Contains(" check ", StringComparison.Ordinal)).Select(x => x.i)];
        // A check line starts with its frame number. Frames count from 0 and checks come 600
        // apart, so 1300 frames hold two; a third, at 1799, would lie past the end.
        Assert.Equal(["599", "1199"], checks.Select(i => lines[i].Split(' ')[0]));
        switch (edit)
        {
            case Edit.OldFormatWithoutChecks:
                lines[0] = "pilepick-input 1";
                // Goes from the last index to the first, because removing a line shifts those
                // after it and would make the later indexes wrong.
                foreach (int i in checks.Reverse())
                    lines.RemoveAt(i);
                break;
            default:
                // Just one check is altered, so the frame named in the message shows which one the
                // replay compared and found different.
                int at = edit == Edit.FirstCheckTampered ? checks[0] : checks[1];
                string[] parts = lines[at].Split(' ');
                // One bit of the physics fingerprint.
                parts[2] = (Convert.ToUInt64(parts[2], 16) ^ 1).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
                lines[at] = string.Join(' ', parts);
                break;
        }
        File.WriteAllLines(file, lines);

        GameProcess.Result replay = GameProcess.Run("--headless", "--replay", file);

        Assert.True(exitCode == replay.ExitCode, replay.Stderr);
        // Holds for the tampered files too: the inputs are untouched, so the replay runs on past
        // the failed check and prints the recorded end state.
        Assert.Equal(recorded.Lines, replay.Lines);
        if (message is not null)
            Assert.Contains(message, replay.Stderr, StringComparison.Ordinal);
    }
}
