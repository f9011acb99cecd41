/*
 * Runs the probe program as a separate process on a profile in a temporary folder and judges the
 * store by the file left behind. One test follows the counter reports on the child's output, kills
 * it while it writes and compares the saved counter with the reports that were old enough; the
 * other lets the child finish by itself. Output and error lines arrive on other threads than the
 * test's, so the report list and the error text each have their own lock. Every moment in the kill
 * test is read from one stopwatch, which makes the times comparable.
 */
using System.Diagnostics;
using System.Globalization;
using Probe = PrefsProbe.Program;

namespace Engine.Tests.Prefs;

/// <summary>The store in a real child process: killed without warning (SIGKILL: no exit handlers run) it
/// must leave a whole profile holding every write older than the save delay plus a wide margin; exiting
/// normally it must save even when the app never asked.</summary>
public sealed class ChildProcessTests
{
    private const int PaddingEntries = 3000; // about 250 KB per save, so kills often land mid-save
    private static readonly TimeSpan WritingTime = TimeSpan.FromSeconds(4.5);
    /// <summary>
    /// Must stay well below WritingTime: only reports from about the first 4.5 - 1.5 = 3 seconds
    /// count as surely saved.
    /// </summary>
    private static readonly TimeSpan SavedWithin = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan StartupLimit = TimeSpan.FromSeconds(15);

    [Fact]
    public void AKilledWriterLeavesAWholeProfileWithItsOlderWrites()
    {
        using var folder = new TempFolder();
        string profile = folder.PathOf("profile.json");
        var clock = Stopwatch.StartNew();
        var reports = new List<(int Counter, TimeSpan SeenAt)>();
        var errors = new System.Text.StringBuilder();

        using var child = Process.Start(ProbeStart(profile, PaddingEntries.ToString(CultureInfo.InvariantCulture)))!;
        // Both handlers are attached before reading begins, so no line is missed. Data is null at
        // the end of the stream, which the pattern skips; "wrote 120" is parsed from index 6 and
        // gives 120.
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("wrote ", StringComparison.Ordinal))
                lock (reports)
                    reports.Add((int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture), clock.Elapsed));
        };
        // The error stream is drained as well, since a child that fills an unread pipe would
        // block.
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        TimeSpan killedAt;
        try
        {
            Assert.True(WaitFor(() => FirstReport(reports) != null, StartupLimit), "the probe never started writing");
            TimeSpan first = FirstReport(reports)!.Value;
            // Only the rest of the writing time is waited: if 0.1 s has passed since the first
            // report, 4.4 s remain. The result is ignored because HasExited is checked next.
            WaitFor(() => child.HasExited, WritingTime - (clock.Elapsed - first));
            if (child.HasExited)
                lock (errors)
                    Assert.Fail("the probe stopped by itself: " + errors);
            // Taken before the kill, so the cutoff derived from it can't be too late.
            killedAt = clock.Elapsed;
            child.Kill();
            // ExitCode needs a finished process, and this overload also waits until the redirected
            // output has been read to its end.
            child.WaitForExit();
        }
        finally
        {
            // Still running here only if something above threw; the child must not outlive the
            // test.
            if (!child.HasExited)
                child.Kill();
        }

        if (OperatingSystem.IsLinux())
            Assert.Equal(128 + 9, child.ExitCode); // ended by SIGKILL, not by a clean exit
        int surelySaved = LastCounterSeenBy(reports, killedAt - SavedWithin);
        // Zero means no report was old enough, and the comparison with the saved counter below
        // would then prove nothing.
        Assert.True(surelySaved > 0, "the probe wrote for too short a time");

        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(profile), out var entries, out string problem),
            "the profile was left damaged: " + problem);
        int saved = entries[Probe.CounterKey].Int;
        Assert.True(saved >= surelySaved, $"saved counter {saved}, but {surelySaved} was written over {SavedWithin} before the kill");
        Assert.True(DateTime.TryParse(entries[Probe.WrittenAtKey].String, CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out _));
        // 3000 padding entries plus the counter and the time stamp make 3002, so a save that lost
        // entries fails here.
        Assert.Equal(PaddingEntries + 2, entries.Count);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AnAppThatExitsWithoutSavingStillKeepsItsLastWrite()
    {
        using var folder = new TempFolder();
        string profile = folder.PathOf("profile.json");

        using var child = Process.Start(ProbeStart(profile, Probe.OnceMode))!;
        Assert.True(child.WaitForExit(StartupLimit), "the probe did not finish");

        Assert.Equal(0, child.ExitCode);
        Assert.True(File.Exists(profile), "nothing was saved at exit");
        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(profile), out var entries, out string problem), problem);
        Assert.Equal(PreferenceValue.Of(1), entries[Probe.CounterKey]);
    }

    private static ProcessStartInfo ProbeStart(string profile, string mode)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A killed probe cannot remove the runtime's debugger pipes and diagnostics socket from the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsProbe.dll"));
        start.ArgumentList.Add(profile);
        start.ArgumentList.Add(mode);
        return start;
    }

    /// <summary>The dotnet host that runs these tests, so the probe gets the same runtime.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }

    /// <summary>
    /// Null until the first report. Reports are appended as they arrive, so index 0 is the
    /// earliest.
    /// </summary>
    private static TimeSpan? FirstReport(List<(int Counter, TimeSpan SeenAt)> reports)
    {
        lock (reports)
            return reports.Count > 0 ? reports[0].SeenAt : null;
    }

    /// <summary>Reports are seen after the write they report, so this counter was written before the moment.</summary>
    private static int LastCounterSeenBy(List<(int Counter, TimeSpan SeenAt)> reports, TimeSpan moment)
    {
        // Max throws on an empty sequence of ints, hence the default of 0. With reports 10 at 1 s
        // and 20 at 4 s, a moment of 3 s gives 10.
        lock (reports)
            return reports.Where(r => r.SeenAt <= moment).Select(r => r.Counter).DefaultIfEmpty(0).Max();
    }

    /// <summary>
    /// The condition is tested before the limit, so even a zero or negative limit gives it one
    /// chance.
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
