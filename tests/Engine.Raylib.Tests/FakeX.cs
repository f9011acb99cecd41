using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

/// <summary>The X server's test extension: pointer moves, button and key events made up on a
/// connection of our own, delivered to the window under the pointer exactly as real ones are.</summary>
internal static partial class FakeX
{
    private const nuint EscapeKeysym = 0xff1b;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    /// <summary>Presses and lets go of the left button, or of Esc, with no time between: the
    /// server has sent both events out when this returns.</summary>
    public static void Instant(bool key) => WithDisplay(display =>
    {
        if (key)
        {
            uint code = XKeysymToKeycode(display, EscapeKeysym);
            XTestFakeKeyEvent(display, code, 1, 0);
            XTestFakeKeyEvent(display, code, 0, 0);
        }
        else
        {
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
        }
    });

    /// <summary>A key, by its X keysym (e.g. 0xffe1 left Shift), goes down or up.</summary>
    public static void Key(nuint keysym, bool press) => WithDisplay(display =>
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), press ? 1 : 0, 0));

    public static void Button(bool press) => WithDisplay(display => XTestFakeButtonEvent(display, 1, press ? 1 : 0, 0));

    public static void MoveTo(int x, int y) => WithDisplay(display => XTestFakeMotionEvent(display, -1, x, y, 0));

    private static void WithDisplay(Action<IntPtr> send)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("no X display to send events to");
        try
        {
            send(display);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
