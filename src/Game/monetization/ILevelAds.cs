namespace PilePick.Monetization;

/// <summary>The advertising calls made from the in-level screens.</summary>
internal interface ILevelAds
{
    /// <summary>Shows a rewarded ad; <paramref name="action"/> runs once, only after the player was rewarded.</summary>
    void ShowRequestRewardBasedVideo(string name, Action action);

    void IsShowInterstitial(float var, string name);

    /// <summary>Ad pressure from a cleared triple.</summary>
    void IsShowInterstitial_3(float var, string name);

    /// <summary>Ad pressure from play time.</summary>
    void IsShowInterstitial_4(float var, string name);

    /// <summary>Resets the per-level ad counters at a level start.</summary>
    void OnInit_AdvertVar_2();

    void DestroyBanner();

    void RequestBanner();
}
