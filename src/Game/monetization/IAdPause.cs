namespace PilePick.Monetization;

/// <summary>Silences and freezes the game while a full-screen ad covers it, and brings both back.</summary>
public interface IAdPause
{
    void IsPauseSound_True();

    void IsPauseSound_False();
}
