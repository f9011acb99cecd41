using Engine;

namespace PilePick;

/// <summary>The ad pause on one scene: listener volume and time scale to 0, then the volume back
/// only when sound is switched on, and the time scale back to 1.</summary>
public sealed class SceneAdPause(Scene scene) : IAdPause
{
    public void IsPauseSound_True()
    {
        AudioListener.Volume = 0f;
        scene.Time.TimeScale = 0f;
    }

    public void IsPauseSound_False()
    {
        if (UserData.IsOpenSound())
            AudioListener.Volume = 1f;
        scene.Time.TimeScale = 1f;
    }
}
