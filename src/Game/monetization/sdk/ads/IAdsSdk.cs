namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A mobile ads network: initialise once, then create banner, interstitial and rewarded
/// objects by unit identifier. Whatever thread the network works on, its events reach the game
/// only from <see cref="Pump"/>, which the frame loop calls on the main thread.</summary>
public interface IAdsSdk
{
    /// <summary>Starts the network; onComplete runs from a later <see cref="Pump"/>.</summary>
    void Initialize(Action onComplete);

    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    /// <summary>Called once per frame on the main thread with the real (unscaled) frame time:
    /// advances the network's own clocks and delivers the events queued since the last call.</summary>
    void Pump(float realDeltaSeconds);
}
