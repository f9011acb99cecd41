using Engine.Platform;

namespace Engine.Prefs;

public sealed partial class FilePreferenceStore
{
    private readonly Thread saver;

    // Guards the schedule below; the saver thread sleeps on it.
    private readonly object schedule = new();
    private volatile bool savePending;
    private long saveDueAt;
    private bool stopping;
    private bool disposed;

    // One writer at a time: the saver thread or an explicit Save on the caller's thread.
    private readonly object writing = new();
    private long changeCount;
    private long savedChangeCount;
    private volatile bool failing;
    private bool savingBlocked;

    /// <summary>Saves, stops the saver thread and detaches from process exit. Later writes stay in memory
    /// until an explicit <see cref="Save"/>.</summary>
    public void Dispose()
    {
        lock (schedule)
        {
            if (disposed)
                return;
            disposed = true;
            stopping = true;
            Monitor.Pulse(schedule);
        }
        saver.Join();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        WriteIfChanged();
    }

    /// <summary>Runs on every real change, on the game's thread: counts it and, unless a save is already
    /// due, books one. Kept to a counter bump and a flag read in the common case.</summary>
    protected override void OnChanged()
    {
        Interlocked.Increment(ref changeCount);
        if (savePending)
            return;
        lock (schedule)
        {
            if (savePending || stopping)
                return;
            savePending = true;
#pragma warning disable RS0030 // the saver thread paces disk writes in machine time, also while the game is paused
            saveDueAt = Environment.TickCount64 + (long)Timings.SaveDelay.TotalMilliseconds;
#pragma warning restore RS0030
            Monitor.Pulse(schedule);
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => WriteIfChanged();

    /// <summary>Tries a failed save again later even when nothing changes meanwhile.</summary>
    private void BookRetry()
    {
        lock (schedule)
        {
            if (savePending || stopping)
                return;
            savePending = true;
#pragma warning disable RS0030 // the saver thread paces disk writes in machine time, also while the game is paused
            saveDueAt = Environment.TickCount64 + (long)Timings.RetryDelay.TotalMilliseconds;
#pragma warning restore RS0030
            Monitor.Pulse(schedule);
        }
    }

    private void RunSaver()
    {
        while (true)
        {
            lock (schedule)
            {
                while (!savePending && !stopping)
                    Monitor.Wait(schedule);
                while (!stopping)
                {
#pragma warning disable RS0030 // the saver thread paces disk writes in machine time, also while the game is paused
                    long wait = saveDueAt - Environment.TickCount64;
#pragma warning restore RS0030
                    if (wait <= 0)
                        break;
                    Monitor.Wait(schedule, TimeSpan.FromMilliseconds(wait));
                }
                if (stopping)
                    return;
                // Cleared before the snapshot: a change made after this point books the next save.
                savePending = false;
            }
            WriteIfChanged();
        }
    }

    private void WriteIfChanged()
    {
        lock (writing)
        {
            if (savingBlocked)
                return;
            IReadOnlyDictionary<string, PreferenceValue> snapshot;
            long snapshotCount;
            // Count and copy under the store's gate so the copy holds every change the count includes.
            lock (Gate)
            {
                snapshotCount = Interlocked.Read(ref changeCount);
                if (snapshotCount == savedChangeCount)
                    return;
                snapshot = Snapshot();
            }
            // The disk work happens outside the gate, so the game never waits for it.
            try
            {
                WriteFile(PreferenceFile.Write(snapshot));
                savedChangeCount = snapshotCount;
                if (failing)
                    Log.Info($"Preferences: saving to {FilePath} works again.");
                failing = false;
            }
            catch (Exception e)
            {
                // Never fatal: the values stay in memory and the next change or Save tries again.
                TryDelete(tempPath);
                if (!failing)
                    Log.Error($"Preferences: could not save {FilePath} ({e.Message}); keeping the values in memory and retrying.");
                failing = true;
                BookRetry();
            }
        }
    }

    private void WriteFile(byte[] content)
    {
        PrivateFiles.EnsureFolder(folder);
        if (Directory.Exists(tempPath))
            MoveStrayFolderAside();
        File.Delete(tempPath);
        PrivateFiles.WriteNewDurably(tempPath, content);
        File.Move(tempPath, FilePath, overwrite: true);
        if (!FolderSync.Sync(folder))
            Log.Warn($"Preferences: could not sync the folder {folder}; the new file is written but its name may not survive a power cut.");
    }

    /// <summary>A folder under the temporary name would fail every save; it is not ours to delete.</summary>
    private void MoveStrayFolderAside()
    {
        string aside = UniqueAsidePath(tempPath + ".moved-");
        Directory.Move(tempPath, aside);
        Log.Warn($"Preferences: a folder named {tempPath} was in the way of saving; moved it to {aside}.");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed by the next save or the next start.
        }
    }
}
