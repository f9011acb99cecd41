using System.Text.Json;
using PilePick.Sdk;

namespace PilePick;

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

    public static AdUnitIds Load(string? adsJsonPath, Func<string, string?> env)
    {
        JsonElement? root = JsonSettingsFile.ReadObject(adsJsonPath);
        JsonElement? units = root is { } r && r.TryGetProperty("units", out JsonElement u) ? u : null;
        AdUnitIds d = Default;
        return new AdUnitIds
        {
            Banner = JsonSettingsFile.EnvText(env, BannerVariable, JsonSettingsFile.Text(units, "banner", d.Banner)),
            Interstitial = JsonSettingsFile.EnvText(env, InterstitialVariable, JsonSettingsFile.Text(units, "interstitial", d.Interstitial)),
            Rewarded = JsonSettingsFile.EnvText(env, RewardedVariable, JsonSettingsFile.Text(units, "rewarded", d.Rewarded)),
            TestBanner = JsonSettingsFile.Text(units, "testBanner", d.TestBanner),
            TestInterstitial = JsonSettingsFile.Text(units, "testInterstitial", d.TestInterstitial),
            TestRewarded = JsonSettingsFile.Text(units, "testRewarded", d.TestRewarded),
        };
    }
}
