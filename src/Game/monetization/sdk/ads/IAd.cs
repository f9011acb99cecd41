namespace PilePick.Monetization.Sdk.Ads;

/// <summary>The events and calls every ad object shares. Events are always raised on the main
/// thread, from <see cref="IAdsSdk.Pump"/>, never from inside the call that caused them.</summary>
public interface IAd
{
    string UnitId { get; }

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<AdError>? FailedToShow;

    void Load(AdRequest request);

    bool IsLoaded();

    /// <summary>Frees the ad; a destroyed ad is never loaded and raises no further events.</summary>
    void Destroy();
}
