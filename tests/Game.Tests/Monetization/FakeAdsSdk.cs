/*
 * Stands in for an ad network in tests. The Create calls go through Add, which stores the new ad
 * in Created before returning it, so a test can find the ad by kind and raise its events.
 */
using PilePick.Monetization.Sdk.Ads;

namespace PilePick.Tests.Monetization;

/// <summary>A network that records every ad object made; the test completes set-up and raises events.</summary>
public sealed class FakeAdsSdk : IAdsSdk
{
    private Action? onReady;

    public List<FakeAd> Created { get; } = [];

    public int Pumps { get; private set; }

    public IEnumerable<FakeAd> OfKind(string kind) => Created.Where(a => a.Kind == kind);

    /// <summary>
    /// Takes the newest ad of the kind, so ask again after a reload; throws if none was made.
    /// </summary>
    public FakeAd Last(string kind) => OfKind(kind).Last();

    /// <summary>
    /// Keeps the callback without calling it; set-up stays pending until CompleteInitialize.
    /// </summary>
    public void Initialize(Action onComplete) => onReady = onComplete;

    public void CompleteInitialize() => onReady?.Invoke();

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) =>
        Add(new FakeAd("banner", unitId) { Size = size, Position = position });

    public IInterstitialAd CreateInterstitial(string unitId) => Add(new FakeAd("interstitial", unitId));

    public IRewardedAd CreateRewarded(string unitId) => Add(new FakeAd("rewarded", unitId));

    public void Pump(float realDeltaSeconds) => Pumps++;

    private FakeAd Add(FakeAd ad)
    {
        Created.Add(ad);
        return ad;
    }
}
