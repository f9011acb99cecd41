namespace PilePick.Monetization.Sdk.Ads;

/// <summary>How the desktop ad network behaves, so players and tests can make ads slow, scarce or
/// broken. Read from the "network" object of ads.json, then from PILEPICK_ADS_* variables.</summary>
internal sealed record DesktopAdsSettings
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

    /// <summary>Longest wait any of the timing settings may ask for: an ad that cannot be closed
    /// for longer would lock the game.</summary>
    public const float MaxSeconds = 300f;

    public const string Section = "network";

    /// <summary>The same settings with every value brought into its range.</summary>
    public DesktopAdsSettings Clamped() => this with
    {
        Fill = Math.Clamp(Fill, 0f, 1f),
        LoadDelay = Math.Clamp(LoadDelay, 0f, MaxSeconds),
        ShowFailRate = Math.Clamp(ShowFailRate, 0f, 1f),
        InterstitialSeconds = Math.Clamp(InterstitialSeconds, 0f, MaxSeconds),
        RewardedSeconds = Math.Clamp(RewardedSeconds, 0f, MaxSeconds),
    };

    public static DesktopAdsSettings Load(string? adsJsonPath, Func<string, string?> env) =>
        Load(JsonSettingsFile.Read(adsJsonPath), env);

    /// <summary>File values over the defaults, variables over the file, each checked and brought
    /// into its range with a warning.</summary>
    public static DesktopAdsSettings Load(JsonSettingsFile file, Func<string, string?> env)
    {
        ArgumentNullException.ThrowIfNull(file);
        file.WarnUnknown(Section, "fill", "delay", "showFail", "interstitialSeconds", "rewardedSeconds");
        var d = new DesktopAdsSettings();
        float Setting(string field, string variable, float fallback, float max) =>
            JsonSettingsFile.EnvNumber(env, variable, file.Number(Section, field, fallback, 0f, max), 0f, max);
        return new DesktopAdsSettings
        {
            Fill = Setting("fill", FillVariable, d.Fill, 1f),
            LoadDelay = Setting("delay", DelayVariable, d.LoadDelay, MaxSeconds),
            ShowFailRate = Setting("showFail", ShowFailVariable, d.ShowFailRate, 1f),
            InterstitialSeconds = Setting("interstitialSeconds", InterstitialSecondsVariable, d.InterstitialSeconds, MaxSeconds),
            RewardedSeconds = Setting("rewardedSeconds", RewardedSecondsVariable, d.RewardedSeconds, MaxSeconds),
        };
    }
}
