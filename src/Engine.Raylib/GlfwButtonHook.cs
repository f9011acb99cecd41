using System.Numerics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Hears every mouse button event the window system reports, not only the button's state
/// once a frame: raylib keeps one state per button, so a press and release that land between two
/// frames (a touchpad tap) leave no trace in it. raylib does not export the GLFW it carries, so the
/// hook finds GLFW's functions in the library's own symbol table and chains a button callback in
/// front of raylib's. Where that is impossible (a stripped library, another system) it stays off
/// and the poller samples the button as before.</summary>
internal static unsafe class GlfwButtonHook
{
    private const int GlfwRelease = 0;
    private const int GlfwPress = 1;
    private const int LeftButton = 0;

    private static readonly string[] Needed = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    // GLFW calls back a plain function and a process has one window, so the hook is process-wide,
    // not part of any engine context.
    private static ButtonQueue? queue;
    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibCallback;

    /// <summary>Whether the hook is in place.</summary>
    public static bool Installed => queue is not null;

    /// <summary>Puts the hook in front of raylib's button callback (the window must be open); left
    /// button transitions go to <paramref name="into"/> from then on. False when it cannot.</summary>
    public static bool TryInstall(ButtonQueue into)
    {
        if (queue is not null)
        {
            queue = into;
            return true;
        }
        if (!OperatingSystem.IsLinux() || LoadedLibraryPath() is not { } path)
            return false;
        try
        {
            Dictionary<string, ulong> symbols = ElfSymbols.Find(File.ReadAllBytes(path), Needed);
            if (symbols.Count != Needed.Length)
                return false;
            IntPtr library = NativeLibrary.Load(path);
            // The exported entry point fixes where the library sits; the hidden ones are at the same distance.
            nint baseAddress = NativeLibrary.GetExport(library, "InitWindow") - (nint)symbols["InitWindow"];
            var getContext = (delegate* unmanaged<IntPtr>)(baseAddress + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, IntPtr>)
                (baseAddress + (nint)symbols["glfwSetMouseButtonCallback"]);
            IntPtr window = getContext();
            if (window == IntPtr.Zero)
                return false;
            IntPtr previous = setCallback(window, &OnButton);
            raylibCallback = (delegate* unmanaged<IntPtr, int, int, int, void>)previous;
            queue = into;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"Input: no button hook ({e.Message}); short clicks may be missed.");
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is GlfwPress or GlfwRelease)
        {
            queue?.Add(action == GlfwPress, GetMousePosition());
        }
        if (raylibCallback != null)
            raylibCallback(window, button, action, mods);
    }

    /// <summary>The raylib library file this process has loaded, from the process's own memory map.</summary>
    private static string? LoadedLibraryPath()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib", StringComparison.Ordinal))
                    return line[slash..].Trim();
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
