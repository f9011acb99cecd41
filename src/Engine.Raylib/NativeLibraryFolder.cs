using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Loads raylib's native library from a folder of the program's own (the release archive
/// keeps it in "lib" so its top folder holds only what a player opens). Where that folder has no
/// copy, the usual search beside the program applies, as in every build output.</summary>
public static class NativeLibraryFolder
{
    private static int installed;

    /// <summary>Looks in <paramref name="folder"/> first from now on; once a process, before the
    /// first raylib call.</summary>
    public static void Install(string folder)
    {
        if (Interlocked.Exchange(ref installed, 1) != 0)
            return;
        NativeLibrary.SetDllImportResolver(typeof(Raylib_cs.Raylib).Assembly, (name, _, _) =>
            NativeLibrary.TryLoad(Path.Combine(folder, FileName(name)), out IntPtr handle) ? handle : IntPtr.Zero);
    }

    private static string FileName(string name) =>
        OperatingSystem.IsWindows() ? name + ".dll"
        : OperatingSystem.IsMacOS() ? "lib" + name + ".dylib"
        : "lib" + name + ".so";
}
