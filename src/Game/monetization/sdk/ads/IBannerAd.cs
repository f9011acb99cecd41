namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A banner strip. It appears once loaded unless hidden.</summary>
public interface IBannerAd : IAd
{
    AdSize Size { get; }

    AdPosition Position { get; }

    void Show();

    void Hide();
}
