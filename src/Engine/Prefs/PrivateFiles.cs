namespace Engine.Prefs;

/// <summary>Creates folders and files that only their owner may read or write (0700 and 0600 on Unix):
/// the profile is personal data. On Windows the user's profile folders already carry that protection.</summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and any missing parents) when it does not exist yet; on Unix each
    /// folder it creates is 0700 whatever the umask.</summary>
    public static void EnsureFolder(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        string full = Path.GetFullPath(folder);
        if (Path.GetDirectoryName(full) is { } parent && !Directory.Exists(parent))
            EnsureFolder(parent);
        Directory.CreateDirectory(full, OwnerOnlyFolder);
        // The umask may have taken bits away from the mode asked for.
        File.SetUnixFileMode(full, OwnerOnlyFolder);
    }

    /// <summary>Checks an existing data folder on Unix: one that others may write into is tightened to
    /// 0700 (told through warn), one that belongs to someone else or is shared like /tmp is refused.</summary>
    /// <returns>Why the folder cannot hold the profile, or null when it can (or does not exist yet).</returns>
    public static string? CheckDataFolder(string folder, Action<string> warn)
    {
        if (!NativeFiles.Available || NativeFiles.StatPath(folder) is not { } status)
            return null;
        if (!status.IsFolder)
            return $"{folder} is not a folder";
        const int OthersWrite = 0b000_010_010, Sticky = 0b1_000_000_000;
        if ((status.Permissions & OthersWrite) == 0)
            return null;
        string mode = Convert.ToString(status.Permissions, 8);
        if ((status.Permissions & Sticky) != 0 || status.Owner != NativeFiles.CurrentUser)
            return $"{folder} is shared with other users (mode {mode}); the profile needs a folder of its own";
        File.SetUnixFileMode(folder, OwnerOnlyFolder);
        warn($"The data folder {folder} could be written by other users (mode {mode}); made it private (700).");
        return null;
    }

    /// <summary>Writes a brand-new file and forces it to the disk before returning.
    /// The mode is set at creation, so the content is never readable by others, not even briefly.</summary>
    public static void WriteNewDurably(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnlyFile;
        using var stream = new FileStream(path, options);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Opens a file for writing, unbuffered, so each write reaches the file or fails at once
    /// and nothing is left to flush at close. A new file is private from its creation; an existing one
    /// that others could read is made private.</summary>
    public static Stream Open(string path, FileMode mode)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            EnsureFolder(folder);
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.Read,
            BufferSize = 0,
        };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);
        options.UnixCreateMode = OwnerOnlyFile;
        FileStream stream;
        if (NativeFiles.Available)
        {
            // A link planted under the file's name would have the game write, and chmod, its target.
            stream = new FileStream(NativeFiles.OpenWrite(path, mode, (int)OwnerOnlyFile), FileAccess.Write, bufferSize: 0);
            if (mode == FileMode.Append)
                stream.Seek(0, SeekOrigin.End);
        }
        else
        {
            stream = new FileStream(path, options);
        }
        if ((File.GetUnixFileMode(stream.SafeFileHandle) & ~OwnerOnlyFile) != 0)
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnlyFile);
        return stream;
    }
}
