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
            var at = GetWindowPosition();
            FakeX.MoveTo((int)at.X + GetScreenWidth() / 2, (int)at.Y + GetScreenHeight() / 2);
            // On a busy machine the window can take a while to see the pointer arrive: events sent
            // before it has would go elsewhere.
            for (int i = 0; i < 120 && !PointerInMiddle(); i++)
                Frames(host, scene, 1);
            return job(host, scene);
        }
        finally
        {
            cleanUp?.Invoke();
            SetWindowState(ConfigFlags.HiddenWindow);
            Frames(host, scene, 2);
        }
    });

    private static bool PointerInMiddle()
    {
        var p = GetMousePosition();
        return MathF.Abs(p.X - GetScreenWidth() / 2f) <= 2f && MathF.Abs(p.Y - GetScreenHeight() / 2f) <= 2f;
    }

    /// <summary>Frames of the scene, each calling <paramref name="look"/> from inside the frame.</summary>
    public static void Frames(RaylibHost host, TinyScene scene, int frames, Action? look = null)
    {
        for (int i = 0; i < frames; i++)
            host.Frame(_ => look?.Invoke(), scene.Source);
    }
}
