namespace Engine.Device;

/// <summary>No window (headless runs, tests): full screen is only remembered.</summary>
public sealed class NoWindow : IWindowDevice
{
    public bool HasWindow => false;

    public bool IsFullscreen { get; private set; }

    public (int X, int Y, int Width, int Height) Place => default;

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
