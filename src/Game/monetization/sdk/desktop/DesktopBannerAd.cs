namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A banner strip; like a real one it appears as soon as it has loaded, unless hidden.</summary>
internal sealed class DesktopBannerAd(DesktopAdsSdk network, string unitId, AdSize size, AdPosition position)
    : DesktopAd(network, unitId), IBannerAd
{
    private bool hidden;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    /// <summary>On screen now: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => State == DesktopAdState.Loaded && !hidden;

    public void Show() => hidden = false;

    public void Hide() => hidden = true;
}
