using PilePick.Services;

namespace PilePick.Monetization;

// Ad unit identifiers, by role: 1 banner, 2 interstitial, 3 rewarded, 4 second interstitial
// (same unit as 2), 5 second banner (same unit as 1). The IOS set holds the network's test units.
// The settings can replace them, so they live in the game context.
public sealed partial class GameAdvert
{
    public static string advert_And_1 { get => Units[0]; set => Units[0] = value; }
    public static string advert_And_2 { get => Units[1]; set => Units[1] = value; }
    public static string advert_And_3 { get => Units[2]; set => Units[2] = value; }
    public static string advert_And_4 { get => Units[3]; set => Units[3] = value; }
    public static string advert_And_5 { get => Units[4]; set => Units[4] = value; }

    public static string advert_IOS_1 { get => Units[5]; set => Units[5] = value; }
    public static string advert_IOS_2 { get => Units[6]; set => Units[6] = value; }
    public static string advert_IOS_3 { get => Units[7]; set => Units[7] = value; }
    public static string advert_IOS_4 { get => Units[8]; set => Units[8] = value; }
    public static string advert_IOS_5 { get => Units[9]; set => Units[9] = value; }

    private static string[] Units => GameContext.Current.AdvertUnits;

    /// <summary>The ten identifiers in the order of the names above.</summary>
    internal static string[] UnitsOf(AdUnitIds ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        return
        [
            ids.Banner, ids.Interstitial, ids.Rewarded, ids.Interstitial, ids.Banner,
            ids.TestBanner, ids.TestInterstitial, ids.TestRewarded, ids.TestInterstitial, ids.TestBanner,
        ];
    }

    public static void ApplyUnitIds(AdUnitIds ids) => UnitsOf(ids).CopyTo(Units, 0);
}
