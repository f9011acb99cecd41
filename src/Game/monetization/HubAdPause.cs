using PilePick.Services;

namespace PilePick.Monetization;

/// <summary>The ad pause of the running game: the service hub silences the listener and stops game time.</summary>
internal sealed class HubAdPause : IAdPause
{
    public void IsPauseSound_True() => Sounds.IsPauseSound_True();

    public void IsPauseSound_False() => Sounds.IsPauseSound_False();
}
