using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The raylib window: full screen is borderless over the whole monitor, which switches
/// at once and keeps the desktop's resolution.</summary>
public sealed class RaylibWindow : IWindowDevice
{
    public bool HasWindow => true;

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int X, int Y, int Width, int Height) Place
    {
        get
        {
            var at = GetWindowPosition();
            return ((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
            ToggleBorderlessWindowed();
    }
}
