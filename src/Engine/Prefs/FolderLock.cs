namespace Engine.Prefs;

/// <summary>An operating-system lock on a data folder, held by one process at a time for as long as
/// it runs (the system drops it when the process ends, even when killed), so only one copy of the
/// app writes the folder's files. Taking it never throws.</summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream? handle;

    private FolderLock(string path, FileStream? handle, bool heldElsewhere, string? problem)
    {
        Path = path;
        this.handle = handle;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>This process holds the lock.</summary>
    public bool IsHeld => handle is not null;

    /// <summary>Another process holds the lock: it owns the folder's files.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the lock could not be taken when no other process holds it (e.g. a read-only folder).</summary>
    public string? Problem { get; }

    public static FolderLock Take(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            PrivateFiles.EnsureFolder(folder);
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                // On Unix the runtime backs this with flock(LOCK_EX), which another process cannot share.
                Share = FileShare.None,
            };
            if (NativeFiles.Available)
            {
                // Opened without following a link, so a dangling one cannot create a file outside the folder.
                var handle = NativeFiles.OpenWrite(path, FileMode.OpenOrCreate, 0b110_000_000);
                try
                {
                    NativeFiles.LockExclusive(handle);
                }
                catch
                {
                    handle.Dispose();
                    throw;
                }
                return new FolderLock(path, new FileStream(handle, FileAccess.Write), heldElsewhere: false, problem: null);
            }
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return new FolderLock(path, new FileStream(path, options), heldElsewhere: false, problem: null);
        }
        catch (IOException e) when (IsHeldByOther(e))
        {
            return new FolderLock(path, null, heldElsewhere: true, problem: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(path, null, heldElsewhere: false, problem: e.Message);
        }
    }

    // EWOULDBLOCK from flock (11 on Linux, 35 on macOS); a sharing or lock violation on Windows.
    private static bool IsHeldByOther(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) : e.HResult is 11 or 35;

    public void Dispose() => handle?.Dispose();
}
