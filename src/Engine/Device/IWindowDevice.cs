namespace Engine.Device;

/// <summary>The game's window as the player sees it: full screen or a window, and whether
/// there is a window at all (headless runs have none, so a game hides what needs one).</summary>
public interface IWindowDevice
{
    bool HasWindow { get; }

    bool IsFullscreen { get; }

    /// <summary>The window's top-left corner on the desktop and its size, in screen pixels.</summary>
    (int X, int Y, int Width, int Height) Place { get; }

    /// <summary>Switches between a window and full screen, as the full-screen key does.</summary>
    void SetFullscreen(bool fullscreen);
}
