using System.Runtime.InteropServices;

namespace Engine.Prefs;

/// <summary>Forces a folder's entries to the disk, so a file just renamed into it is still there
/// after a power cut. Unix only; Windows commits renames with the file system's own journal.</summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <returns>False when the folder could not be synced (the file itself is already on disk).</returns>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;
        int handle = open(folder, ReadOnly);
        if (handle < 0)
            return false;
        try
        {
            return fsync(handle) == 0;
        }
        finally
        {
            close(handle);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
