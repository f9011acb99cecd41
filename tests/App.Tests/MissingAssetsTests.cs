using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>The game copied without its assets folder and started away from any checkout: it has
/// nowhere to find them, so it stops before any window and names the folder it looked in.</summary>
public sealed class MissingAssetsTests
{
    [Fact]
    public async Task AGameWithoutItsAssetsStopsNamingTheFolderBesideIt()
    {
        using var game = new TempFolder("pilepick-bare-");
        using var data = new TempFolder("pilepick-bare-data-");
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, game.PathOf(Path.GetFileName(file)));
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = game.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in new[] { game.PathOf("PilePick.dll"), "--headless", "--frames", "1", "--data-dir", data.Path })
            start.ArgumentList.Add(arg);

        using Process p = Process.Start(start)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = await p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();

        Assert.True(p.ExitCode == 3, $"exit {p.ExitCode}\n{await stdout}\n{stderr}");
        Assert.Contains($"PilePick cannot start: Config/LevelConfig: asset not found under {game.PathOf("assets")}", stderr);
    }
}
