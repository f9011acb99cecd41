using System.Diagnostics;

namespace PilePick.Bench;

/// <summary>CPU time spent for this process's pictures: every thread of the process (the software
/// rasteriser's included) plus the X server it draws to, when that runs on this machine
/// (Xvfb or Xorg on the display in DISPLAY), read from /proc.</summary>
internal sealed class MachineCpu
{
    private readonly string? serverStat;

    public MachineCpu()
    {
        serverStat = FindServer();
        ServerName = serverStat is null ? "none found" : "pid " + Path.GetFileName(Path.GetDirectoryName(serverStat)!);
    }

    /// <summary>The X server's process id, or a note that none was found.</summary>
    public string ServerName { get; }

    public TimeSpan Now()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime + ServerTime();
    }

    private TimeSpan ServerTime()
    {
        if (serverStat is null)
            return TimeSpan.Zero;
        try
        {
            // Fields after the command's closing bracket: utime and stime are the 12th and 13th.
            string stat = File.ReadAllText(serverStat);
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture)
                + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(ticks / 100.0); // USER_HZ
        }
        catch (IOException)
        {
            return TimeSpan.Zero;
        }
    }

    private static string? FindServer()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !OperatingSystem.IsLinux())
            return null;
        string name = display[display.IndexOf(':')..];
        int dot = name.IndexOf('.');
        if (dot > 0)
            name = name[..dot];
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                string comm = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
                if (comm is not ("Xvfb" or "Xorg" or "X"))
                    continue;
                string[] args = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
                if (args.Contains(name))
                    return Path.Combine(dir, "stat");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
    }
}
