using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>The hidden test window shown for a job that sends it real X input, the pointer over its
/// middle, hidden again afterwards.</summary>
internal static class ShownWindow
{
    public static T Run<T>(WindowFixture window, Func<RaylibHost, TinyScene, T> job, Action? cleanUp = null) => window.Run(host =>
    {
        var scene = new TinyScene();
        ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            Frames(host, scene, 5);
            PointerInside(host, scene);
            return job(host, scene);
        }
        finally
        {
            cleanUp?.Invoke();
            SetWindowState(ConfigFlags.HiddenWindow);
            Frames(host, scene, 2);
        }
    });

    /// <summary>Puts the pointer over the window's middle and waits until the window has really
    /// seen it come in: on a busy machine the window can still be on its way to the screen (or
    /// another test's window above it) a few frames after showing, and X then hands the pointer's
    /// and keys' events to whatever is under the pointer instead.</summary>
    private static void PointerInside(RaylibHost host, TinyScene scene)
    {
        for (int attempt = 0; attempt == 0 || (attempt < 600 && !IsCursorOnScreen()); attempt++)
        {
            if (attempt % 30 == 0)
            {
                var at = GetWindowPosition();
                FakeX.MoveTo((int)at.X + GetScreenWidth() / 2, (int)at.Y + GetScreenHeight() / 2);
            }
            Frames(host, scene, 1);
        }
        Assert.True(IsCursorOnScreen(), "the pointer never came into the shown test window");
        Frames(host, scene, 1);
    }

    /// <summary>Frames of the scene, each calling <paramref name="look"/> from inside the frame.</summary>
    public static void Frames(RaylibHost host, TinyScene scene, int frames, Action? look = null)
    {
        for (int i = 0; i < frames; i++)
            host.Frame(_ => look?.Invoke(), scene.Source);
    }
}
