namespace PilePick;

// Ad unit identifiers, by role: 1 banner, 2 interstitial, 3 rewarded, 4 second interstitial
// (same unit as 2), 5 second banner (same unit as 1). The IOS set holds the network's test units.
public sealed partial class GameAdvert
{
    public static string advert_And_1 = AdUnitIds.Default.Banner;
    public static string advert_And_2 = AdUnitIds.Default.Interstitial;
    public static string advert_And_3 = AdUnitIds.Default.Rewarded;
    public static string advert_And_4 = AdUnitIds.Default.Interstitial;
    public static string advert_And_5 = AdUnitIds.Default.Banner;

    public static string advert_IOS_1 = AdUnitIds.Default.TestBanner;
    public static string advert_IOS_2 = AdUnitIds.Default.TestInterstitial;
    public static string advert_IOS_3 = AdUnitIds.Default.TestRewarded;
    public static string advert_IOS_4 = AdUnitIds.Default.TestInterstitial;
    public static string advert_IOS_5 = AdUnitIds.Default.TestBanner;

    public static void ApplyUnitIds(AdUnitIds ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        advert_And_1 = advert_And_5 = ids.Banner;
        advert_And_2 = advert_And_4 = ids.Interstitial;
        advert_And_3 = ids.Rewarded;
        advert_IOS_1 = advert_IOS_5 = ids.TestBanner;
        advert_IOS_2 = advert_IOS_4 = ids.TestInterstitial;
        advert_IOS_3 = ids.TestRewarded;
    }
}
