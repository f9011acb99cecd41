using PilePick.UI.Framework;

namespace PilePick.Monetization;

/// <summary>The ad service while the game ships without an ad network: no rewarded ad is ever
/// ready, so every request shows the "no ad ready" prompt and never pays out; interstitials and
/// banners do nothing.</summary>
internal sealed class NoAds : ILevelAds
{
    /// <summary>The prompt kind that tells the player no ad is ready.</summary>
    public const int NoAdPrompt = 1;

    public void ShowRequestRewardBasedVideo(string name, Action action)
    {
        Log.Info($"No rewarded ad ready for {name}.");
        ScreenCalls.ShowPrompt(NoAdPrompt);
    }

    public void IsShowInterstitial(float var, string name) { }

    public void IsShowInterstitial_3(float var, string name) { }

    public void IsShowInterstitial_4(float var, string name) { }

    public void OnInit_AdvertVar_2() { }

    public void DestroyBanner() { }

    public void RequestBanner() { }
}
