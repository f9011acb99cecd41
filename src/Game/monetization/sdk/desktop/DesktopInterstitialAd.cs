namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A full-screen ad whose close control appears when its countdown ends.</summary>
internal sealed class DesktopInterstitialAd(DesktopAdsSdk network, string unitId)
    : DesktopFullScreenAd(network, unitId), IInterstitialAd
{
    public override bool CanClose => State == DesktopAdState.Showing && SecondsLeft <= 0f;

    protected override float RunSeconds => Network.Settings.InterstitialSeconds;
}
