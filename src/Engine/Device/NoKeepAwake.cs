namespace Engine.Device;

/// <summary>Desktops do not dim a window that is being played; nothing to do.</summary>
public sealed class NoKeepAwake : IKeepAwake
{
    public bool Requested { get; private set; }

    public void SetKeepAwake(bool keepAwake) => Requested = keepAwake;
}
