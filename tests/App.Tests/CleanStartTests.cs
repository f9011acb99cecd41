using PilePick.UI.Framework;

namespace PilePick.App.Tests;

/// <summary>A first start on a fresh data folder is a normal start: nothing in it may be reported
/// as a fault. A warning here means the start-up asks for something before it is ready (texts before
/// the language is loaded, a service before it is made).</summary>
public class CleanStartTests
{
    [Fact]
    public void AHeadlessFirstStartLogsNoWarning()
    {
        using var data = new TempFolder("pilepick-clean");

        GameProcess.Result run = GameProcess.Run("--headless", "--frames", "300", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Stderr);
        AssertHomeReachedWithoutWarning(data, run.Stderr);
    }

    /// <summary>A window's frames follow the display, so the run goes on until the home page opens
    /// (however long loading takes on a busy machine) and is then stopped as a player would. It runs
    /// on a display of its own: a window of another test taking the focus would hold its game time.</summary>
    [DisplayFact]
    public void AWindowFirstStartLogsNoWarning()
    {
        using var display = new PrivateDisplay();
        using var data = new TempFolder("pilepick-clean");
        using GameProcess game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, data.Path);

        bool home = game.WaitForLine(line => line.Contains(UI_Loading.DoneLogText, StringComparison.Ordinal));
        if (home)
            game.Signal(15);
        int code = game.WaitForExit(GameProcess.StartLimit);

        Assert.True(home && code == 0, game.Output);
        AssertHomeReachedWithoutWarning(data, game.Output);
    }

    private static void AssertHomeReachedWithoutWarning(TempFolder data, string output)
    {
        string[] log = File.ReadAllLines(data.PathOf(LogFile.FileName));
        Assert.Contains(log, line => line.Contains(UI_Loading.DoneLogText, StringComparison.Ordinal));
        string[] faults = log.Concat(output.Split('\n'))
            .Where(line => line.Contains($"[{Engine.Platform.LogLevel.Warning}]", StringComparison.Ordinal)
                || line.Contains($"[{Engine.Platform.LogLevel.Error}]", StringComparison.Ordinal))
            .Distinct()
            .ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
