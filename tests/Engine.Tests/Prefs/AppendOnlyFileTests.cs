/*
 * Exercises AppendOnlyFile through its Append result, its IsFailing flag and the messages it sends
 * to a report callback. Some tests pass in their own open function to make the disk fail on
 * demand; others use a real small disk, file modes or a symbolic link. The tests write below
 * temporary folders or a mounted test disk, and read the file back to see which lines survived.
 */
using System.Runtime.Versioning;
using System.Text;
using PilePick.Testing;

namespace Engine.Tests.Prefs;

/// <summary>The file behind the log and the analytics lines: whatever the disk does, appending
/// never throws, a failing spell is told once, and lines flow again once the file can be written.</summary>
public sealed class AppendOnlyFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Collects what AppendOnlyFile reports, so a test can count messages as well as read them: a
    /// failing spell should give one, and the recovery one more.
    /// </summary>
    private readonly List<string> reports = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The newline is part of the bytes handed to Append, which is what lets ReadAllLines see
    /// separate entries later.
    /// </summary>
    private static byte[] Line(string text) => Encoding.UTF8.GetBytes(text + "\n");

    /// <summary>A stream that fails every write the way a full disk does.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the test does not depend on which one the writer happens to
        /// call.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }

    [Fact]
    public void AFailingStreamIsToldOnceRetriedAfterAPauseAndRecovers()
    {
        string path = folder.PathOf("game.log");
        int opens = 0;
        bool full = true;
        // Reads full when it is called, not when it is passed in. A stream opened while full was
        // true goes on failing, so recovery needs a new open, and opens counts those.
        Stream Open(string p, FileMode mode)
        {
            opens++;
            return full ? new FullDiskStream() : PrivateFiles.Open(p, mode);
        }
        using var file = new AppendOnlyFile(path, reports.Add, open: Open, retryEvery: TimeSpan.FromMilliseconds(200));

        Assert.False(file.Append(Line("one")));
        Assert.False(file.Append(Line("two")));
        Assert.Equal(1, opens); // no new open for every line while the pause lasts
        Assert.True(file.IsFailing);

        full = false;
        // 300 ms outlasts the 200 ms retry pause. With a shorter sleep the next append could still
        // fall inside the pause and be dropped.
        Thread.Sleep(300);
        Assert.True(file.Append(Line("three")));
        Assert.True(file.Append(Line("four")));

        // One open failed to take "one" and the second served both "three" and "four", so a
        // working stream is kept between lines.
        Assert.Equal(2, opens);
        Assert.False(file.IsFailing);
        Assert.Equal(["three", "four"], File.ReadAllLines(path));
        // Two dropped lines and two written ones give just two reports: the failure, then the
        // recovery.
        Assert.Collection(reports,
            r => Assert.Contains("No space left on device", r),
            r => Assert.Contains("can be written again", r));
    }

    [Fact]
    public void AFailingOpenAndAFailingReportNeverReachTheCaller()
    {
        // The report callback throws while the failed open is being reported, so Append must also
        // survive an exception from its own error handling.
        using var file = new AppendOnlyFile(folder.PathOf("x.log"), _ => throw new InvalidOperationException("report broken"),
            open: (_, _) => throw new UnauthorizedAccessException("Permission denied"));

        Assert.False(file.Append(Line("one")));
        // The using declaration disposes the file again at the end, so a second Dispose must be
        // harmless, and an append after the first returns false.
        file.Dispose();
        Assert.False(file.Append(Line("after the end")));
    }

    [TinyDiskFact]
    public void OnARealFullDiskLinesAreDroppedWholeAndFlowAgainOnceThereIsRoom()
    {
        using TinyDisk disk = TinyDisk.Mount(64);
        string path = disk.PathOf("analytics.jsonl");
        // A zero pause lets the append right after disk.Free() try again at once, without a sleep.
        var file = new AppendOnlyFile(path, reports.Add, retryEvery: TimeSpan.Zero);
        Assert.True(file.Append(Line("before")));

        disk.Fill();
        // A line this long may fit only in part on the full disk, which is the case the torn line
        // check below looks for.
        string big = new('x', 6000);
        Assert.False(file.Append(Line(big)));
        disk.Free();
        Assert.True(file.Append(Line("after")));
        file.Dispose();

        // A line starting with x is allowed only if it is the whole 6000 characters. A partial
        // one, even with "after" joined to it, fails here.
        Assert.DoesNotContain(File.ReadAllLines(path), l => l.StartsWith('x') && l != big);
        Assert.Equal("before", File.ReadAllLines(path)[0]);
        Assert.Equal("after", File.ReadAllLines(path)[^1]);
        Assert.Equal(2, reports.Count);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void FilesAndTheirNewFolderArePrivateAndAnOpenFileIsMadePrivate()
    {
        string fresh = folder.PathOf("new", "events.jsonl");
        string old = folder.PathOf("old.jsonl");
        File.WriteAllText(old, "written by an older version\n");
        // Mode 644 to begin with, so finding 600 later shows that opening an existing file
        // tightens it, not just that new files start private.
        File.SetUnixFileMode(old, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        foreach (string path in new[] { fresh, old })
        {
            using var file = new AppendOnlyFile(path, reports.Add);
            Assert.True(file.Append(Line("line")));
            // Checked while the file is still open, so the mode cannot be something only Dispose
            // puts right.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.PathOf("new")));
        Assert.Equal(["written by an older version", "line"], File.ReadAllLines(old));
    }

    /// <summary>A link planted under the file's name, to a file of someone else's or to nowhere:
    /// the lines are dropped and said so, and nothing outside the folder is written, created or chmodded.</summary>
    [UnixTheory]
    [InlineData(true)]
    [InlineData(false)]
    [UnsupportedOSPlatform("windows")]
    public void ALinkInTheFilesPlaceIsNeverFollowed(bool targetExists)
    {
        using var outside = new TempFolder();
        string target = outside.PathOf("elsewhere.txt");
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (targetExists)
        {
            File.WriteAllText(target, "theirs\n");
            File.SetUnixFileMode(target, Readable);
        }
        string path = folder.PathOf("analytics_events.jsonl");
        // When the target is missing the link dangles, and a plain create through it would make
        // the file in the other folder.
        File.CreateSymbolicLink(path, target);

        using (var file = new AppendOnlyFile(path, reports.Add))
            Assert.False(file.Append(Line("line")));

        Assert.Contains("symbolic link", Assert.Single(reports));
        // Covers both rows: an existing target is still there, and a missing one has not been
        // created.
        Assert.Equal(targetExists, File.Exists(target));
        if (targetExists)
        {
            Assert.Equal("theirs\n", File.ReadAllText(target));
            Assert.Equal(Readable, File.GetUnixFileMode(target));
        }
    }
}
