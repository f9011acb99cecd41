namespace Engine.Device;

/// <summary>Keeps the display from dimming while the game runs.</summary>
public interface IKeepAwake
{
    void SetKeepAwake(bool keepAwake);
}
