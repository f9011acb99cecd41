namespace Engine.Prefs;

/// <summary>Creates folders and files that only their owner may read or write (0700 and 0600 on Unix):
/// the profile is personal data. On Windows the user's profile folders already carry that protection.</summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and any missing parents) when it does not exist yet.</summary>
    public static void EnsureFolder(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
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
        var stream = new FileStream(path, options);
        if ((File.GetUnixFileMode(stream.SafeFileHandle) & ~OwnerOnlyFile) != 0)
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnlyFile);
        return stream;
    }
}
