/*
 * Serves as banner, interstitial and rewarded ad in one class, so one type covers what a test SDK
 * must create. Calls from the game only count or set a flag, while the Raise methods run the
 * subscribed handlers at once, before they return.
 */
using PilePick.Monetization.Sdk.Ads;

namespace PilePick.Tests.Monetization;

/// <summary>An ad object whose network events the test raises by hand.</summary>
public sealed class FakeAd(string kind, string unitId) : IBannerAd, IInterstitialAd, IRewardedAd
{
    public string Kind { get; } = kind;
    public string UnitId { get; } = unitId;
    public AdSize Size { get; init; }
    public AdPosition Position { get; init; }

    public bool Ready { get; set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public int Hides { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;

    /// <summary>
    /// Only counted: the ad is not ready, and nothing is raised, until the test calls RaiseLoaded
    /// or RaiseFailedToLoad.
    /// </summary>
    public void Load(AdRequest request) => Loads++;
    public bool IsLoaded() => Ready && !Destroyed;
    public void Destroy() => Destroyed = true;
    public void Show() => Shows++;
    public void Hide() => Hides++;

    public void RaiseLoaded()
    {
        // Set before the event, so a handler that asks IsLoaded already gets true.
        Ready = true;
        Loaded?.Invoke();
    }

    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(new AdError(message));
    public void RaiseOpening() => Opening?.Invoke();

    public void RaiseClosed()
    {
        // Cleared before the event, so a handler sees a used ad that needs a new load.
        Ready = false;
        Closed?.Invoke();
    }

    public void RaiseFailedToShow() => FailedToShow?.Invoke(new AdError("show failed"));
    public void RaiseReward() => UserEarnedReward?.Invoke(new AdReward("coins", 1));
}
