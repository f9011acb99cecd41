using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Prefs;

/// <summary>Linux file opening by descriptor, so what is checked (the file's type, size and owner)
/// is the very file that is then read or written, and a symbolic link is never followed on write.
/// The runtime's own open cannot refuse a link or open a pipe without blocking.</summary>
internal static partial class NativeFiles
{
    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Exclusive = 0x80, Truncate = 0x200, Append = 0x400,
        NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000, SymlinkNoFollow = 0x100;
    private const uint WantType = 1, WantMode = 2, WantUid = 8, WantSize = 0x200;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
    private const int LinkLoop = 40;

    [System.Runtime.Versioning.SupportedOSPlatformGuard("linux")]
    public static bool Available => OperatingSystem.IsLinux();

    // The one flag that differs between the architectures the game ships for.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public readonly record struct Status(bool IsRegular, bool IsFolder, int Permissions, uint Owner, long Size);

    /// <summary>Opens for reading without blocking on a pipe; the caller checks what it got.</summary>
    public static SafeFileHandle OpenRead(string path) => OpenChecked(path, ReadOnly | NonBlocking | CloseOnExec, 0);

    /// <summary>Opens for writing, refusing a symbolic link as the last part of the path and anything
    /// but a regular file; a new file is created with the given permissions.</summary>
    public static SafeFileHandle OpenWrite(string path, FileMode mode, int permissions)
    {
        int flags = WriteOnly | NonBlocking | CloseOnExec | NoFollow | mode switch
        {
            FileMode.CreateNew => Create | Exclusive,
            FileMode.Create => Create | Truncate,
            FileMode.Append => Create | Append,
            FileMode.OpenOrCreate => Create,
            _ => 0,
        };
        SafeFileHandle handle = OpenChecked(path, flags, permissions);
        if (!Stat(handle).IsRegular)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file; the game writes only its own files");
        }
        return handle;
    }

    public static Status Stat(SafeFileHandle handle) => StatOf((int)handle.DangerousGetHandle(), "", EmptyPath, "the opened file");

    /// <summary>What the path itself is (a symbolic link is not followed), or null when it does not exist.</summary>
    public static Status? StatPath(string path)
    {
        try
        {
            return StatOf(-100, path, SymlinkNoFollow, path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    public static uint CurrentUser => geteuid();

    /// <summary>Takes an exclusive lock without waiting; held by another process, it fails with the
    /// error number (EWOULDBLOCK) as the exception's HResult, as the runtime's own locking does.</summary>
    public static void LockExclusive(SafeFileHandle handle)
    {
        const int Exclusive = 2, NoWait = 4;
        if (flock((int)handle.DangerousGetHandle(), Exclusive | NoWait) != 0)
            throw Failure("the lock file", Marshal.GetLastPInvokeError());
    }

    private static SafeFileHandle OpenChecked(string path, int flags, int permissions)
    {
        int fd = open(path, flags, permissions);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == LinkLoop)
                throw new IOException($"{path} is a symbolic link; the game writes only its own files");
            throw Failure(path, error);
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private static unsafe Status StatOf(int dir, string path, int flags, string shown)
    {
        byte* buffer = stackalloc byte[256];
        if (statx(dir, path, flags, WantType | WantMode | WantUid | WantSize, buffer) != 0)
            throw Failure(shown, Marshal.GetLastPInvokeError());
        int mode = *(ushort*)(buffer + 28);
        return new Status((mode & TypeMask) == RegularType, (mode & TypeMask) == FolderType, mode & 0xFFF,
            *(uint*)(buffer + 20), *(long*)(buffer + 40));
    }

    private static IOException Failure(string path, int error)
    {
        string text = Marshal.GetPInvokeErrorMessage(error);
        return error == 2 ? new FileNotFoundException($"{path}: {text}", path) : new IOException($"{path}: {text}", error);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);
}
