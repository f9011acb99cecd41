using PilePick.Monetization;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The play field and the ad service as the in-level screens reach them. The app points
/// <see cref="Field"/> at the field controllers at start; tests install a scripted field.</summary>
internal static class LevelServices
{
    public static ILevelField? Field { get => GameContext.Current.Level.Field; set => GameContext.Current.Level.Field = value; }

    public static ILevelAds Ads { get => GameContext.Current.Level.Ads; set => GameContext.Current.Level.Ads = value; }
}
