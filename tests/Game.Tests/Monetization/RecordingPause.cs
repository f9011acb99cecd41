using PilePick.Monetization;

namespace PilePick.Tests.Monetization;

/// <summary>Counts the ad pause calls and whether the game is paused now.</summary>
public sealed class RecordingPause : IAdPause
{
    public bool Paused { get; private set; }
    public int Pauses { get; private set; }

    public void IsPauseSound_True()
    {
        Paused = true;
        Pauses++;
    }

    public void IsPauseSound_False() => Paused = false;
}
