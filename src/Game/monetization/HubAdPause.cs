using PilePick.Services;

namespace PilePick.Monetization;

/// <summary>The ad pause of the running game: the service hub silences the listener and stops game time.</summary>
public sealed class HubAdPause : IAdPause
{
    public void IsPauseSound_True() => UI_Config.IsPauseSound_True();

    public void IsPauseSound_False() => UI_Config.IsPauseSound_False();
}
