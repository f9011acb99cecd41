namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A full-screen ad the player may close at any time, but that pays only when it has run
/// to the end; the reward comes before the close, as on a phone.</summary>
internal sealed class DesktopRewardedAd(DesktopAdsSdk network, string unitId)
    : DesktopFullScreenAd(network, unitId), IRewardedAd
{
    public static readonly AdReward Reward = new("reward", 1);

    public event Action<AdReward>? UserEarnedReward;

    public override bool CanClose => State == DesktopAdState.Showing;

    protected override float RunSeconds => Network.Settings.RewardedSeconds;

    protected override void OnRunFinished() => Post(() => UserEarnedReward?.Invoke(Reward));
}
