using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>Runs the built game's <c>--showcase tray</c> into a folder, on a data folder of its own inside it.</summary>
internal static class Showcase
{
    public static void Run(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "PilePick.dll"), "--showcase", "tray", folder,
                     "--data-dir", Path.Combine(folder, "data") })
            start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"showcase exit {p.ExitCode}: {output}{err.Result}");
    }
}
