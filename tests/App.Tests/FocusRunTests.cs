using System.Diagnostics;
using PilePick.Services;

namespace PilePick.App.Tests;

/// <summary>The real game's window losing and getting back the keyboard focus, as a window manager
/// moves it (xdotool stands in for the player clicking another window). The game runs on a display of
/// its own, so no other test's window takes the focus in between.</summary>
public sealed class FocusRunTests : IDisposable
{
    private readonly PrivateDisplay display = new();

    public void Dispose() => display.Dispose();

    private void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(FocusFactAttribute.Xdotool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (string a in args)
            start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        p.WaitForExit();
    }

    [FocusFact]
    public void TheWindowLosingFocusHoldsTheGameAndGettingItBackReleasesIt()
    {
        using var data = new TempFolder();
        using GameProcess game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, data.Path);
        Assert.True(game.WaitForLine(line => line.Contains(Engine.Raylib.RaylibHost.FirstViewLogText, StringComparison.Ordinal)), game.Output);
        string pid = game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Xdotool("search", "--sync", "--all", "--pid", pid, "--name", "PilePick", "windowfocus", "--sync");
        Assert.True(Until(game, BackgroundPause.BackgroundLogText, () => Xdotool("windowfocus", RootWindow())), game.Output);
        Assert.True(Until(game, BackgroundPause.FrontLogText, () => Xdotool("search", "--all", "--pid", pid, "--name", "PilePick", "windowfocus")), game.Output);

        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(GameProcess.StartLimit));
    }

    /// <summary>Moves the focus until the game logs <paramref name="text"/>: a move made before the
    /// window manager-less server has settled may be lost, so it is tried again rather than trusted.</summary>
    private static bool Until(GameProcess game, string text, Action moveFocus)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            moveFocus();
            if (game.WaitForLine(line => line.Contains(text, StringComparison.Ordinal), TimeSpan.FromSeconds(6)))
                return true;
        }
        return false;
    }

    private string RootWindow()
    {
        var start = new ProcessStartInfo("xwininfo") { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Name;
        start.ArgumentList.Add("-root");
        using Process p = Process.Start(start)!;
        string info = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return info.Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
    }
}
