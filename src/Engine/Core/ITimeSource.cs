namespace Engine.Core;

/// <summary>Where real frame time comes from: the backend's frame timer, or a manual source in tests.</summary>
public interface ITimeSource
{
    /// <summary>Real seconds since the previous frame.</summary>
    float ReadFrameDelta();
}
