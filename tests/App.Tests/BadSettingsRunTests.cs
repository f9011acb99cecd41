/*
 * Runs the game in a child process on a temporary data folder whose settings are valid JSON of the
 * wrong types, with one environment variable out of range, and then reads the log it left there.
 */
namespace PilePick.App.Tests;

public sealed class BadSettingsRunTests : IDisposable
{
    private readonly TempFolder data = new("pilepick-settings");

    [Fact]
    public void WronglyTypedSettingsFilesAndVariablesStartTheGameWithWarnings()
    {
        File.WriteAllText(data.PathOf("ads.json"), """{"network":[1],"units":5}""");
        File.WriteAllText(data.PathOf("analytics.json"), "\"fast\"");

        // Three frames let the run end by itself, so the log is complete when it is read.
        var run = GameProcess.Run(new Dictionary<string, string?> { ["PILEPICK_ADS_FILL"] = "2" },
            "--headless", "--frames", "3", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Stderr);
        string log = File.ReadAllText(data.PathOf("pilepick.log"));
        Assert.Contains("ads.json: network is [1], not an object", log);
        Assert.Contains("ads.json: units is 5, not an object", log);
        Assert.Contains("analytics.json holds \"fast\", not a JSON object", log);
        Assert.Contains("PILEPICK_ADS_FILL=2 is above 1; using 1", log);
    }

    public void Dispose() => data.Dispose();
}
