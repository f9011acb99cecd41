namespace PilePick.Sdk.Ads;

/// <summary>How the desktop ad network behaves, so players and tests can make ads slow, scarce or
/// broken. Read from the "network" object of ads.json, then from PILEPICK_ADS_* variables.</summary>
public sealed record DesktopAdsSettings
{
    public const string FillVariable = "PILEPICK_ADS_FILL";
    public const string DelayVariable = "PILEPICK_ADS_DELAY";
    public const string ShowFailVariable = "PILEPICK_ADS_SHOW_FAIL";
    public const string InterstitialSecondsVariable = "PILEPICK_ADS_INTERSTITIAL_SECONDS";
    public const string RewardedSecondsVariable = "PILEPICK_ADS_REWARDED_SECONDS";

    /// <summary>Chance (0 to 1) that a load finds an ad.</summary>
    public float Fill { get; init; } = 1f;

    /// <summary>Real seconds a load takes before it succeeds or fails.</summary>
    public float LoadDelay { get; init; } = 1f;

    /// <summary>Chance (0 to 1) that showing a loaded full-screen ad fails.</summary>
    public float ShowFailRate { get; init; }

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Real seconds a rewarded ad runs before it pays.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>The same settings with every value brought into its range.</summary>
    public DesktopAdsSettings Clamped() => this with
    {
        Fill = Math.Clamp(Fill, 0f, 1f),
        LoadDelay = Math.Max(0f, LoadDelay),
        ShowFailRate = Math.Clamp(ShowFailRate, 0f, 1f),
        InterstitialSeconds = Math.Max(0f, InterstitialSeconds),
        RewardedSeconds = Math.Max(0f, RewardedSeconds),
    };

    /// <summary>File values over the defaults, variables over the file.</summary>
    public static DesktopAdsSettings Load(string? adsJsonPath, Func<string, string?> env)
    {
        var root = JsonSettingsFile.ReadObject(adsJsonPath);
        System.Text.Json.JsonElement? network = root is { } r && r.TryGetProperty("network", out var n) ? n : null;
        var defaults = new DesktopAdsSettings();
        var fromFile = new DesktopAdsSettings
        {
            Fill = JsonSettingsFile.Number(network, "fill", defaults.Fill),
            LoadDelay = JsonSettingsFile.Number(network, "delay", defaults.LoadDelay),
            ShowFailRate = JsonSettingsFile.Number(network, "showFail", defaults.ShowFailRate),
            InterstitialSeconds = JsonSettingsFile.Number(network, "interstitialSeconds", defaults.InterstitialSeconds),
            RewardedSeconds = JsonSettingsFile.Number(network, "rewardedSeconds", defaults.RewardedSeconds),
        };
        return new DesktopAdsSettings
        {
            Fill = JsonSettingsFile.EnvNumber(env, FillVariable, fromFile.Fill),
            LoadDelay = JsonSettingsFile.EnvNumber(env, DelayVariable, fromFile.LoadDelay),
            ShowFailRate = JsonSettingsFile.EnvNumber(env, ShowFailVariable, fromFile.ShowFailRate),
            InterstitialSeconds = JsonSettingsFile.EnvNumber(env, InterstitialSecondsVariable, fromFile.InterstitialSeconds),
            RewardedSeconds = JsonSettingsFile.EnvNumber(env, RewardedSecondsVariable, fromFile.RewardedSeconds),
        }.Clamped();
    }
}
