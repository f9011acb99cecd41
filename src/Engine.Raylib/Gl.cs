using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The few GL calls rlgl does not offer: depth-only clears (cameras drawing over others),
/// multisampled render buffers (smooth edges in the off-screen game view) and depth-compare
/// sampling (filtered shadow lookups). Resolved once through the platform's GL loader; a missing
/// one leaves <see cref="Available"/> or <see cref="Multisample"/> false and the caller draws
/// without it.</summary>
internal static unsafe class Gl
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint Texture2D = 0x0DE1;
    private const uint Renderbuffer = 0x8D41;
    private const uint Framebuffer = 0x8D40;
    private const uint MaxSamples = 0x8D57;
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent24 = 0x81A6;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const uint CompareRefToTexture = 0x884E;
    private const uint Lequal = 0x0203;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureMagFilter = 0x2800;
    private const uint Linear = 0x2601;

    private static readonly delegate* unmanaged<uint, void> clear;
    private static readonly delegate* unmanaged<uint, byte*> getString;
    private static readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    private static readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private static readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    private static readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private static readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;

    static Gl()
    {
        var lookup = Loader();
        clear = (delegate* unmanaged<uint, void>)lookup("glClear");
        getString = (delegate* unmanaged<uint, byte*>)lookup("glGetString");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)lookup("glTexParameteri");
        bindTexture = (delegate* unmanaged<uint, uint, void>)lookup("glBindTexture");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)lookup("glGetIntegerv");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)lookup("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)lookup("glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)lookup("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)lookup("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)lookup("glFramebufferRenderbuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)lookup("glBlitFramebuffer");
        if (clear == null)
            Log.Warn("glClear not found; cameras drawing above the UI share its depth buffer.");
    }

    public static bool Available => clear != null;

    public static bool Multisample => blitFramebuffer != null && genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null
        && renderbufferStorageMultisample != null && framebufferRenderbuffer != null && getIntegerv != null;

    public static bool DepthCompare => texParameteri != null && bindTexture != null;

    /// <summary>The GL renderer's name ("" when unknown).</summary>
    public static string RendererName()
    {
        const uint renderer = 0x1F01;
        byte* text = getString == null ? null : getString(renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Whether the pixels are drawn by the CPU (Mesa's llvmpipe and softpipe, SwiftShader,
    /// Microsoft's basic renderer), where every extra sample a pixel costs the player's processor.</summary>
    public static bool SoftwareRenderer()
    {
        string name = RendererName();
        return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase) || name.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase)
            || name.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);
    }

    public static void ClearDepth()
    {
        if (clear != null)
            clear(DepthBufferBit);
    }

    /// <summary>The most samples a multisampled buffer may have (0 when not offered).</summary>
    public static int MaxSampleCount()
    {
        if (getIntegerv == null)
            return 0;
        int value = 0;
        getIntegerv(MaxSamples, &value);
        return value;
    }

    /// <summary>A multisampled render buffer of the given format attached to the bound framebuffer.</summary>
    public static uint AttachMultisampleBuffer(int samples, uint format, uint attachment, int width, int height)
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);
        bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    /// <summary>Copies the colour of one framebuffer into a rectangle of another of the same size
    /// (0 is the window), pixel for pixel: a copy, not a shaded quad. Coordinates from the bottom left.</summary>
    public static void BlitColour(uint from, uint to, int width, int height, int toX = 0, int toY = 0) =>
        StretchColour(from, to, 0, 0, width, height, toX, toY, toX + width, toY + height);

    /// <summary>Copies a rectangle of one framebuffer's colour into another, stretched to the
    /// target rectangle (corners as x0, y0, x1, y1 from the bottom-left).</summary>
    public static void StretchColour(uint from, uint to, int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1)
    {
        const uint colourBit = 0x00004000, nearest = 0x2600, read = 0x8CA8, draw = 0x8CA9;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(read, from);
        Rlgl.BindFramebuffer(draw, to);
        blitFramebuffer(fromX0, fromY0, fromX1, fromY1, toX0, toY0, toX1, toY1, colourBit, nearest);
        Rlgl.DisableFramebuffer();
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0 && deleteRenderbuffers != null)
            deleteRenderbuffers(1, &id);
    }

    /// <summary>Makes a depth texture answer lookups with a filtered comparison (0..1 lit) instead of its depth.</summary>
    public static void UseDepthCompare(uint texture)
    {
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, TextureCompareMode, (int)CompareRefToTexture);
        texParameteri(Texture2D, TextureCompareFunc, (int)Lequal);
        texParameteri(Texture2D, TextureMinFilter, (int)Linear);
        texParameteri(Texture2D, TextureMagFilter, (int)Linear);
        bindTexture(Texture2D, 0);
    }

    private static Func<string, nint> Loader()
    {
        if (OperatingSystem.IsWindows())
        {
            NativeLibrary.TryLoad("opengl32.dll", out var lib);
            delegate* unmanaged<byte*, nint> wgl = lib != 0 && NativeLibrary.TryGetExport(lib, "wglGetProcAddress", out var w)
                ? (delegate* unmanaged<byte*, nint>)w : null;
            return name =>
            {
                // GL 1.1 calls are plain exports; later ones come from the driver.
                if (lib != 0 && NativeLibrary.TryGetExport(lib, name, out var f))
                    return f;
                return wgl == null ? 0 : Ask(wgl, name);
            };
        }
        string[] names = OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string file in names)
        {
            if (!NativeLibrary.TryLoad(file, out var lib))
                continue;
            delegate* unmanaged<byte*, nint> glx = NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out var g)
                ? (delegate* unmanaged<byte*, nint>)g : null;
            return name =>
            {
                if (NativeLibrary.TryGetExport(lib, name, out var f))
                    return f;
                return glx == null ? 0 : Ask(glx, name);
            };
        }
        return _ => 0;
    }

    private static nint Ask(delegate* unmanaged<byte*, nint> getProc, string name)
    {
        byte* text = stackalloc byte[name.Length + 1];
        for (int i = 0; i < name.Length; i++)
            text[i] = (byte)name[i];
        text[name.Length] = 0;
        return getProc(text);
    }
}
