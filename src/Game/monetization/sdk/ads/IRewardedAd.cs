namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A full-screen ad that grants a reward when watched to the end. One object shows once.</summary>
public interface IRewardedAd : IAd
{
    event Action<AdReward>? UserEarnedReward;

    void Show();
}
