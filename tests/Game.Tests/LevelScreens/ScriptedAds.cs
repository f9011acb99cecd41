namespace PilePick.Tests.LevelScreens;

/// <summary>Ads on demand: a rewarded ad pays out only while <see cref="AdReady"/>; otherwise the
/// game's own no-ad path runs.</summary>
public sealed class ScriptedAds : ILevelAds
{
    private readonly NoAds none = new();

    public bool AdReady { get; set; }

    public List<string> Rewarded { get; } = [];
    public List<string> Interstitials { get; } = [];

    public void ShowRequestRewardBasedVideo(string name, Action action)
    {
        Rewarded.Add(name);
        if (AdReady)
            action();
        else
            none.ShowRequestRewardBasedVideo(name, action);
    }

    public void IsShowInterstitial(float var, string name) => Interstitials.Add(name);
    public void IsShowInterstitial_3(float var, string name) { }
    public void IsShowInterstitial_4(float var, string name) { }
    public void OnInit_AdvertVar_2() { }
    public void DestroyBanner() { }
    public void RequestBanner() { }
}
