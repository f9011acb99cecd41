using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Depth-only clears, which rlgl does not offer: cameras that draw over others (the award
/// camera above the UI) need the depth buffer cleared while the picture stays. glClear is a
/// GL 1.1 export of every system GL library, so it is looked up there directly.</summary>
internal static unsafe class GlClear
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> clear = Resolve();

    public static bool Available => clear != null;

    public static void Depth()
    {
        if (clear != null)
            clear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
                return (delegate* unmanaged<uint, void>)fn;
        }
        Log.Warn("glClear not found; cameras drawing above the UI share its depth buffer.");
        return null;
    }
}
