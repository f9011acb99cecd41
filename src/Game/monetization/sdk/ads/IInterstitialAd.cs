namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A full-screen ad that the player closes after it has run. One object shows once.</summary>
public interface IInterstitialAd : IAd
{
    void Show();
}
