namespace PilePick.App.Tests;

/// <summary>A first start on a fresh data folder is a normal start: nothing in it may be reported
/// as a fault. A warning here means the start-up asks for something before it is ready (texts before
/// the language is loaded, a service before it is made).</summary>
public class CleanStartTests
{
    [Fact]
    public void AHeadlessFirstStartLogsNoWarning() => AssertNoWarning("--headless", "--frames", "300");

    [DisplayFact]
    public void AWindowFirstStartLogsNoWarning() => AssertNoWarning("--frames", "300");

    private static void AssertNoWarning(params string[] args)
    {
        using var data = new TempFolder("pilepick-clean");

        GameProcess.Result run = GameProcess.Run([.. args, "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        string[] log = File.ReadAllLines(data.PathOf(LogFile.FileName));
        Assert.Contains(log, line => line.Contains(UI_Loading.DoneLogText, StringComparison.Ordinal));
        string[] faults = log.Concat(run.Stderr.Split('\n'))
            .Where(line => line.Contains($"[{Engine.Platform.LogLevel.Warning}]", StringComparison.Ordinal)
                || line.Contains($"[{Engine.Platform.LogLevel.Error}]", StringComparison.Ordinal))
            .Distinct()
            .ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
