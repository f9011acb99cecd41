/*
 * Starts the probe program on a profile in a temporary folder, lets it write for some seconds,
 * kills it and reads what is left. The child's "wrote" lines, stamped with their arrival time,
 * tell which counter values were old enough to have been saved. They arrive on other threads than
 * the test's, so the list is locked for each use, as is the collected error text. The profile must
 * parse, hold at least that counter and contain all its entries.
 */
using System.Diagnostics;
using System.Globalization;

namespace Engine.Tests.Prefs;

/// <summary>A writer killed without warning (SIGKILL: no exit handlers run) must leave a whole profile
/// that holds every write older than the background save delay plus a wide margin.</summary>
public sealed class KilledWriterTests
{
    private const int PaddingEntries = 3000; // about 250 KB per save, so kills often land mid-save
    private static readonly TimeSpan WritingTime = TimeSpan.FromSeconds(4.5);
    private static readonly TimeSpan SavedWithin = TimeSpan.FromSeconds(1.5);
    /// <summary>
    /// Bounds only the wait for the first report; the writing time is counted from that report, so
    /// a slow start doesn't shorten it.
    /// </summary>
    private static readonly TimeSpan StartupLimit = TimeSpan.FromSeconds(15);

    [Fact]
    public void AKilledWriterLeavesAWholeProfileWithItsOlderWrites()
    {
        using var folder = new TempFolder();
        string profile = folder.PathOf("profile.json");
        // Started before the child and used for both the reports and the kill, so their times can
        // be subtracted.
        var clock = Stopwatch.StartNew();
        var reports = new List<(int Counter, TimeSpan SeenAt)>();
        var errors = new System.Text.StringBuilder();

        using var child = Process.Start(ProbeStart(profile))!;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("wrote ", StringComparison.Ordinal))
                lock (reports)
                    reports.Add((int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture), clock.Elapsed));
        };
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        // Reading starts only after both handlers are attached. Without it no events would be
        // raised and the test would time out waiting for a report.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        TimeSpan killedAt;
        try
        {
            Assert.True(WaitFor(() => FirstReport(reports) != null, StartupLimit), "the probe never started writing");
            TimeSpan first = FirstReport(reports)!.Value;
            WaitFor(() => child.HasExited, WritingTime - (clock.Elapsed - first));
            // An early exit would make the kill meaningless, so it fails here with the child's
            // error text.
            if (child.HasExited)
                lock (errors)
                    Assert.Fail("the probe stopped by itself: " + errors);
            killedAt = clock.Elapsed;
            child.Kill();
            // The exit code can be read only once the process has ended, and the profile should be
            // read only when nothing is writing it.
            child.WaitForExit();
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
        }

        // On Linux a process ended by a signal reports 128 plus the signal number, here 137.
        if (OperatingSystem.IsLinux())
            Assert.Equal(128 + 9, child.ExitCode); // ended by SIGKILL, not by a clean exit
        // With a kill at 5.0 s the cutoff is 3.5 s: a counter reported at 3.4 s must be in the
        // file, one reported at 3.6 s may be missing.
        int surelySaved = LastCounterSeenBy(reports, killedAt - SavedWithin);
        Assert.True(surelySaved > 0, "the probe wrote for too short a time");

        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(profile), out var entries, out string problem),
            "the profile was left damaged: " + problem);
        int saved = entries["Counter"].Int;
        // At least, not equal: a later save may have stored a newer counter before the kill.
        Assert.True(saved >= surelySaved, $"saved counter {saved}, but {surelySaved} was written over {SavedWithin} before the kill");
        Assert.True(DateTime.TryParse(entries["WrittenAt"].String, CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out _));
        Assert.Equal(PaddingEntries + 2, entries.Count);
        // A set-aside copy would mean that a store had judged the profile damaged.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    private static ProcessStartInfo ProbeStart(string profile)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsProbe.dll"));
        start.ArgumentList.Add(profile);
        start.ArgumentList.Add(PaddingEntries.ToString(CultureInfo.InvariantCulture));
        return start;
    }

    /// <summary>The dotnet host that runs these tests, so the probe gets the same runtime.</summary>
    private static string DotnetHost()
    {
        // The variable counts only if it names an existing file. Next comes the current process,
        // if it is dotnet itself; a test host with another name falls through to dotnet on the
        // search path.
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }

    private static TimeSpan? FirstReport(List<(int Counter, TimeSpan SeenAt)> reports)
    {
        lock (reports)
            return reports.Count > 0 ? reports[0].SeenAt : null;
    }

    /// <summary>Reports are seen after the write they report, so this counter was written before the moment.</summary>
    private static int LastCounterSeenBy(List<(int Counter, TimeSpan SeenAt)> reports, TimeSpan moment)
    {
        // The lock covers the whole query, because Max runs it before returning. No matching
        // report gives 0, which the caller rejects.
        lock (reports)
            return reports.Where(r => r.SeenAt <= moment).Select(r => r.Counter).DefaultIfEmpty(0).Max();
    }

    /// <summary>
    /// Checks about every 20 ms and returns false once the limit has passed, leaving the caller to
    /// decide whether that is a failure.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed >= limit)
                return false;
            Thread.Sleep(20);
        }
        return true;
    }
}
