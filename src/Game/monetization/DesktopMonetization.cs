using PilePick.Monetization.Sdk;
using PilePick.Monetization.Sdk.Ads;

namespace PilePick.Monetization;

/// <summary>Wires the ads and analytics of the desktop build: settings from ads.json and
/// analytics.json in the data folder (and PILEPICK_* variables), the desktop network with its
/// on-screen ads, and the JSON-lines analytics files. The app calls these once at start.
/// ads.json: {"network": {"fill": 0..1, "delay": s, "showFail": 0..1, "interstitialSeconds": s,
/// "rewardedSeconds": s (seconds up to 300)}, "units": {"banner", "interstitial", "rewarded", "testBanner",
/// "testInterstitial", "testRewarded"}}; analytics.json: {"appKey", "appID_Android", "appID_IOS"}.</summary>
public static class DesktopMonetization
{
    public const string AdsFileName = "ads.json";

    /// <summary>GameAdvert on a new object (under parent), its network and the ad canvas.</summary>
    public static GameAdvert InstallAds(Scene scene, Transform? parent, string dataFolder, Func<string, string?> env, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Read once, so a damaged file is reported once.
        var file = JsonSettingsFile.Read(Path.Combine(dataFolder, AdsFileName));
        file.WarnUnknown(null, DesktopAdsSettings.Section, AdUnitIds.Section);
        GameAdvert.ApplyUnitIds(AdUnitIds.Load(file, env));
        var network = new DesktopAdsSdk(DesktopAdsSettings.Load(file, env), random);
        Log.Info($"desktop ads: fill {network.Settings.Fill}, load delay {network.Settings.LoadDelay} s, show failures {network.Settings.ShowFailRate}");
        var advert = scene.CreateObject("GameAdvert", parent).AddComponent<GameAdvert>();
        advert.sdk = network;
        DesktopAdView.Create(scene, network, new HouseAds());
        return advert;
    }

    /// <summary>An analytics reporter that logs its reports and sends them nowhere, with the
    /// folder's settings read (and warned about) as usual; for runs that are not play.</summary>
    public static StatisticData InstallSilentAnalytics(string dataFolder, Func<string, string?> env) =>
        new(null, null, AnalyticsSettings.Load(Path.Combine(dataFolder, AnalyticsSettings.FileName), env));

    /// <summary>The analytics reporter over the two JSON-lines files; create it before the service hub starts.</summary>
    public static StatisticData InstallAnalytics(string dataFolder, Func<string, string?> env, ILocalClock clock) =>
        StatisticData.CreateForDesktop(dataFolder, env, clock);
}
