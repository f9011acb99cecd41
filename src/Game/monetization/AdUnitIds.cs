/*
 * Holds the six ad unit names as a set fixed at creation and works out their values in layers.
 * Load starts from the defaults, lets the "units" object of the settings file replace each name,
 * and for the three units of this build lets an environment variable replace that in turn.
 * DesktopMonetization.InstallAds loads the set and hands it to GameAdvert.
 */
using PilePick.Monetization.Sdk;

namespace PilePick.Monetization;

/// <summary>The six ad unit identifiers: three of this build and the network's three public test
/// units. The "units" object of ads.json and PILEPICK_ADS_UNIT_* variables replace the defaults.</summary>
public sealed class AdUnitIds
{
    public const string BannerVariable = "PILEPICK_ADS_UNIT_BANNER";
    public const string InterstitialVariable = "PILEPICK_ADS_UNIT_INTERSTITIAL";
    public const string RewardedVariable = "PILEPICK_ADS_UNIT_REWARDED";

    public string Banner { get; init; } = "pilepick-desktop/banner";
    public string Interstitial { get; init; } = "pilepick-desktop/interstitial";
    public string Rewarded { get; init; } = "pilepick-desktop/rewarded";
    public string TestBanner { get; init; } = "ca-app-pub-3940256099942544/2934735716";
    public string TestInterstitial { get; init; } = "ca-app-pub-3940256099942544/4411468910";
    public string TestRewarded { get; init; } = "ca-app-pub-3940256099942544/1712485313";

    public static AdUnitIds Default { get; } = new();

    public const string Section = "units";

    public static AdUnitIds Load(string? adsJsonPath, Func<string, string?> env) =>
        Load(JsonSettingsFile.Read(adsJsonPath), env);

    /// <summary>
    /// Takes a file already read, so that InstallAds can share one reading of ads.json with the
    /// network settings and a damaged file is reported once.
    /// </summary>
    public static AdUnitIds Load(JsonSettingsFile file, Func<string, string?> env)
    {
        ArgumentNullException.ThrowIfNull(file);
        // The same six keys are read below, so a new key belongs in both places.
        file.WarnUnknown(Section, "banner", "interstitial", "rewarded", "testBanner", "testInterstitial", "testRewarded");
        AdUnitIds d = Default;
        return new AdUnitIds
        {
            Banner = JsonSettingsFile.EnvText(env, BannerVariable, file.Text(Section, "banner", d.Banner)),
            Interstitial = JsonSettingsFile.EnvText(env, InterstitialVariable, file.Text(Section, "interstitial", d.Interstitial)),
            Rewarded = JsonSettingsFile.EnvText(env, RewardedVariable, file.Text(Section, "rewarded", d.Rewarded)),
            TestBanner = file.Text(Section, "testBanner", d.TestBanner),
            TestInterstitial = file.Text(Section, "testInterstitial", d.TestInterstitial),
            TestRewarded = file.Text(Section, "testRewarded", d.TestRewarded),
        };
    }
}
