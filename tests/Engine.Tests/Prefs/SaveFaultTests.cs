/*
 * Puts FilePreferenceStore and FolderLock in front of a full disk, a stray folder, a file held by
 * another copy of the app and a planted link. Store tests compare three things: the values in
 * memory, the profile on disk and the state flags such as SaveFailing. Lock tests check that a
 * lock held by someone else is told apart from one that cannot be taken.
 */
using System.Runtime.Versioning;
using PilePick.Testing;

namespace Engine.Tests.Prefs;

/// <summary>The profile store when the disk, the folder or another copy of the app gets in the way:
/// the last good file stays whole, nothing throws, and saving resumes by itself.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log;

    public SaveFaultTests() => log = new LogCapture();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Reads the file directly and not through a second store, because opening a store can move
    /// files or clean up. A file that does not parse fails the test with the parser's reason.
    /// </summary>
    private static int SavedGold(string profile)
    {
        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(profile), out var entries, out string problem), problem);
        return entries["Gold"].Int;
    }

    [TinyDiskFact]
    public void AFullDiskKeepsTheLastGoodProfileAndSavingResumesByItselfOnceThereIsRoom()
    {
        using TinyDisk disk = TinyDisk.Mount(256);
        string profile = disk.PathOf("profile.json");
        using var store = new FilePreferenceStore(profile, timings: QuickSaves.Timings);
        store.SetInt("Gold", 1);
        store.Save();

        disk.Fill();
        store.SetInt("Gold", 2);
        // Makes the next save far larger than the last one, so it needs room that the filled disk
        // does not have.
        store.SetString("Padding", new string('x', 8000));
        store.Save();

        Assert.True(store.SaveFailing);
        // The disk still holds 1 while memory holds 2: a failed save must not touch the last good
        // file.
        Assert.Equal(1, SavedGold(profile));
        Assert.False(File.Exists(profile + ".tmp"), "the failed save left its temporary file on the full disk");
        Assert.Equal(2, store.GetInt("Gold"));

        // Past the background save booked by those changes, which fails too; then no further
        // change, so only the store's own retry can save them.
        Thread.Sleep(store.Timings.SaveDelay * 2);
        disk.Free();
        Assert.True(Eventually.Holds(() => !store.SaveFailing), "saving never resumed");
        Assert.Equal(2, SavedGold(profile));
        // Several saves failed in a row, yet a single error is logged for the whole spell.
        Assert.Contains(profile, Assert.Single(log.At(LogLevel.Error)));
    }

    [Fact]
    public void AStrayFolderUnderTheTemporaryNameIsMovedAsideAndSavingGoesOn()
    {
        string profile = folder.PathOf("profile.json");
        Directory.CreateDirectory(profile + ".tmp");
        // The file inside shows that the folder is moved with its contents and not deleted to make
        // way.
        File.WriteAllText(Path.Combine(profile + ".tmp", "keep.txt"), "someone's file");

        using (var store = new FilePreferenceStore(profile))
        {
            store.SetInt("Gold", 7);
            store.Save();
            Assert.False(store.SaveFailing);
        }

        Assert.Equal(7, SavedGold(profile));
        // The end of the new name is not fixed, so the folder is found by pattern, and there must
        // be just one.
        string moved = Assert.Single(Directory.GetDirectories(folder.Path, "profile.json.tmp.moved-*"));
        Assert.Equal("someone's file", File.ReadAllText(Path.Combine(moved, "keep.txt")));
    }

    [Theory]
    [InlineData("""{"version":1,"entries":{"Gold":{"i":5}}}""", 5)]
    [InlineData("damaged", 0)]
    public void AStoreOnAFileHeldElsewhereReadsItButNeverWritesMovesOrCleansUp(string content, int gold)
    {
        string profile = folder.PathOf("profile.json");
        File.WriteAllText(profile, content);
        File.WriteAllText(profile + ".tmp", "the other copy's save in progress");

        // An ordinary store would delete the .tmp file and move the damaged profile aside on
        // opening. Here both belong to the other copy, so the damaged row simply reads as empty
        // and Gold gives 0.
        using (var store = new FilePreferenceStore(profile, heldElsewhere: true))
        {
            Assert.Equal(gold, store.GetInt("Gold"));
            Assert.True(store.HeldElsewhere);
            Assert.False(store.SaveFailing);
            Assert.Null(store.SetAsidePath);
            store.SetInt("Gold", 9);
            store.Save();
        }

        // Checked after the store is closed, so neither Save nor Dispose may have written the 9.
        Assert.Equal(content, File.ReadAllText(profile));
        Assert.Equal("the other copy's save in progress", File.ReadAllText(profile + ".tmp"));
        // The full listing also rules out a .corrupt copy or another new file.
        Assert.Equal([profile, profile + ".tmp"], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void OneProcessAtATimeHoldsAFolderLock()
    {
        string data = folder.PathOf("data");
        using (FolderLock first = FolderLock.Take(data))
        {
            Assert.True(first.IsHeld);
            using FolderLock second = FolderLock.Take(data);
            // The second attempt comes from the same process and is still turned away, so the lock
            // belongs to the FolderLock object and not to the process.
            Assert.False(second.IsHeld);
            Assert.True(second.HeldElsewhere);
            Assert.Null(second.Problem);
        }

        using FolderLock again = FolderLock.Take(data);
        // Both earlier locks are disposed by now, so the folder is free again even though it was
        // locked before.
        Assert.True(again.IsHeld);
    }

    [Fact]
    public void AFolderThatCannotBeLockedIsAProblemNotAnotherCopy()
    {
        string blocker = folder.PathOf("data");
        File.WriteAllText(blocker, "a file where the folder should be");

        using FolderLock taken = FolderLock.Take(blocker);

        Assert.False(taken.IsHeld);
        Assert.False(taken.HeldElsewhere);
        // Problem carries the reason when locking itself fails. In the test above it is null,
        // because being held elsewhere is a normal answer.
        Assert.NotNull(taken.Problem);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void TheLockAndItsNewFolderArePrivate()
    {
        string data = folder.PathOf("new", "data");
        using FolderLock taken = FolderLock.Take(data);

        // Take created the missing folder and the lock file, and both must be closed to other
        // users.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(taken.Path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void ALinkInTheLocksPlaceCreatesNothingWhereItPoints()
    {
        string data = folder.PathOf("data");
        Directory.CreateDirectory(data);
        string outside = folder.PathOf("outside.lock");
        // The link points to a file that does not exist, so opening it for creation in the plain
        // way would make outside.lock.
        File.CreateSymbolicLink(Path.Combine(data, FolderLock.FileName), outside);

        using FolderLock taken = FolderLock.Take(data);

        Assert.False(taken.IsHeld);
        Assert.Contains("symbolic link", taken.Problem);
        Assert.False(File.Exists(outside));
    }
}
