namespace PilePick;

/// <summary>The screens' ad calls on the game's ad layer. Before the ad layer exists (or in a
/// build without one) the calls fall back to <see cref="NoAds"/>, so a rewarded request still
/// tells the player that no ad is ready.</summary>
public sealed class GameAdvertLink : ILevelAds
{
    private readonly NoAds none = new();

    public void ShowRequestRewardBasedVideo(string name, Action action)
    {
        if (GameAdvert.instance is { } advert)
            advert.ShowRequestRewardBasedVideo(name, action);
        else
            none.ShowRequestRewardBasedVideo(name, action);
    }

    public void IsShowInterstitial(float var, string name) => GameAdvert.instance?.IsShowInterstitial(var, name);

    public void IsShowInterstitial_3(float var, string name) => GameAdvert.instance?.IsShowInterstitial_3(var, name);

    public void IsShowInterstitial_4(float var, string name) => GameAdvert.instance?.IsShowInterstitial_4(var, name);

    public void OnInit_AdvertVar_2() => GameAdvert.instance?.OnInit_AdvertVar_2();

    public void DestroyBanner() => GameAdvert.instance?.DestroyBanner();

    public void RequestBanner() => GameAdvert.instance?.RequestBanner();
}
