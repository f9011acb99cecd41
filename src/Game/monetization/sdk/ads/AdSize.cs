namespace PilePick.Monetization.Sdk.Ads;

/// <summary>A banner size in density-independent points. Adaptive banners take the given width and
/// the network picks the height; here that is the usual height of an anchored phone banner.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive)
{
    public const int AdaptiveBannerHeight = 50;

    /// <summary>The fixed 300 × 250 rectangle.</summary>
    public static AdSize MediumRectangle => new(300, 250, false);

    /// <summary>An anchored adaptive banner for the current orientation at the given width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(Math.Max(1, width), AdaptiveBannerHeight, true);
}
