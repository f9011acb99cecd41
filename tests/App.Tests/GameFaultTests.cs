using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PilePick.App.Tests;

/// <summary>The game in child processes under the faults a player's machine brings: a full disk,
/// the system asking it to stop, a second copy on the same profile.</summary>
public sealed partial class GameFaultTests : IDisposable
{
    private const int SIGHUP = 1, SIGINT = 2, SIGQUIT = 3, SIGTERM = 15;
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(20);
    private static readonly string[] PlayOn = ["--headless", "--autoplay", "--frames", "100000000"];

    private readonly TempFolder data = new("pilepick-faults");

    public void Dispose() => data.Dispose();

    [GeneratedRegex(@"GameLevel (Start|Win)=level_(\d+)")]
    private static partial Regex LevelLine();

    /// <summary>The level to play next as the game's own log last told it: a started level is
    /// that level (or the next, once won and not yet reported), a reported win is the next one.</summary>
    private static (int Least, int Most) RecentLevelFromLog(IReadOnlyList<string> lines)
    {
        Match last = lines.Select(l => LevelLine().Match(l)).LastOrDefault(m => m.Success)
            ?? throw new InvalidOperationException("no level was played");
        int n = int.Parse(last.Groups[2].Value, CultureInfo.InvariantCulture);
        return last.Groups[1].Value == "Win" ? (n + 1, n + 1) : (n, n + 1);
    }

    private static bool WinOf(string line, int level) => line.Contains($"GameLevel Win=level_{level}");

    [Theory]
    [InlineData(SIGTERM)]
    [InlineData(SIGINT)]
    [InlineData(SIGHUP)]
    [InlineData(SIGQUIT)]
    public void AStopSignalSavesTheProgressAndExitsCleanly(int signal)
    {
        using GameProcess game = GameProcess.Start(data.Path, PlayOn);
        Assert.True(game.WaitForLine(l => WinOf(l, 3)), "the game never won level 3:\n" + game.Output);

        game.Signal(signal);
        int code = game.WaitForExit(ExitLimit);

        var (least, most) = RecentLevelFromLog(game.Lines);
        Assert.InRange(GameProcess.ProfileInt(data.Path, "recentlevel"), least, most);
        Assert.True(code == 0, $"exit code {code}:\n{game.Output}");
    }

    [TinyDiskFact]
    public void AFullDiskNeitherStopsTheGameNorCostsTheLastGoodProfile()
    {
        using TinyDisk disk = TinyDisk.Mount(1024);
        var first = GameProcess.PlayToEnd(disk.Path, "--headless", "--autoplay", "--frames", "3000");
        Assert.True(first.ExitCode == 0, first.Output);
        int saved = GameProcess.ProfileInt(disk.Path, "recentlevel");
        Assert.True(saved > 1, "the first run won nothing");

        disk.Fill();
        var full = GameProcess.PlayToEnd(disk.Path, "--headless", "--autoplay", "--frames", "3000");

        Assert.True(full.ExitCode == 0, $"exit code {full.ExitCode}:\n{full.Output}");
        Assert.DoesNotContain("Unhandled exception", full.Output);
        Assert.Equal(saved, GameProcess.ProfileInt(disk.Path, "recentlevel"));
        Assert.Contains("could not save", full.Output);
    }

    [Fact]
    public void ASecondCopyOnTheSameProfileNeitherSavesNorUndoesTheFirstCopysProgress()
    {
        using GameProcess first = GameProcess.Start(data.Path, PlayOn);
        Assert.True(first.WaitForLine(l => WinOf(l, 3)), "the first copy never won level 3:\n" + first.Output);

        // The second copy idles on the home screen with the profile it read at its start.
        using GameProcess second = GameProcess.Start(data.Path, "--headless", "--frames", "100000000");
        Assert.True(second.WaitForLine(l => l.Contains("Another copy of PilePick")),
            "the second copy did not say that another copy holds the profile:\n" + second.Output);
        int wonBefore = RecentLevelFromLog(first.Lines).Least;
        Assert.True(first.WaitForLine(l => WinOf(l, wonBefore + 2)), "the first copy stopped winning:\n" + first.Output);

        first.Signal(SIGTERM);
        Assert.Equal(0, first.WaitForExit(ExitLimit));
        var (least, most) = RecentLevelFromLog(first.Lines);
        // The idle copy's stale profile would land here within a second and at its exit.
        Thread.Sleep(1500);
        second.Signal(SIGTERM);
        Assert.Equal(0, second.WaitForExit(ExitLimit));

        Assert.InRange(GameProcess.ProfileInt(data.Path, "recentlevel"), least, most);
    }

    /// <summary>Xlib ends the process the moment its connection breaks; the exit save runs first.</summary>
    [Fact]
    public void LosingTheDisplaySavesTheProgressBeforeTheEnd()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(XServer))
            return;
        int number = 700 + Environment.ProcessId % 200;
        using var server = Process.Start(new ProcessStartInfo(XServer, $":{number} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
                Thread.Sleep(50);
            using GameProcess game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}" }, data.Path, "--autoplay");
            Assert.True(game.WaitForLine(l => WinOf(l, 1)), "the game never won level 1:\n" + game.Output);

            server.Kill();
            int code = game.WaitForExit(ExitLimit);

            Assert.Equal(1, code);
            Assert.Contains("The connection to the display was lost: the progress was saved before exiting.", game.Output, StringComparison.Ordinal);
            var (least, most) = RecentLevelFromLog(game.Lines);
            Assert.InRange(GameProcess.ProfileInt(data.Path, "recentlevel"), least, most);
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
    }

    private const string XServer = "/usr/bin/Xvfb";
}
