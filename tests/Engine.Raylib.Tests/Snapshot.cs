using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>Renders through the host and reads the result back. Runs on the window thread.</summary>
internal static class Snapshot
{
    /// <summary>Sizes the window (a few frames let the window system catch up), draws and
    /// returns the game view.</summary>
    public static Pixels View(RaylibHost host, IRenderSource source, int width = WindowFixture.Width, int height = WindowFixture.Height)
    {
        Settle(host, source, width, height);
        return Pixels.Take(host.View.ReadImage());
    }

    /// <summary>As <see cref="View"/>, but returns the whole window (bars included), read before
    /// the buffers swap.</summary>
    public static Pixels Window(RaylibHost host, IRenderSource source, int width, int height)
    {
        Settle(host, source, width, height);
        var frame = new RenderFrame();
        source.Collect(frame);
        host.DrawView(frame);
        BeginDrawing();
        host.Compose();
        Rlgl.DrawRenderBatchActive();
        var picture = Pixels.Take(LoadImageFromScreen());
        EndDrawing();
        return picture;
    }

    private static void Settle(RaylibHost host, IRenderSource source, int width, int height)
    {
        if (GetScreenWidth() != width || GetScreenHeight() != height)
            SetWindowSize(width, height);
        // The window system catches up, then a still scene gets its smooth picture.
        for (int i = 0; i < 3 + SceneRenderer.FramesUntilSmooth; i++)
            host.Frame(static _ => { }, source);
    }
}
