using PilePick.Monetization.Sdk;

namespace PilePick.Monetization;

/// <summary>The attribution service's developer key and the store identifiers of the app. They
/// belong to whoever ships the build: analytics.json in the data folder or PILEPICK_ANALYTICS_*
/// variables replace the desktop defaults. The key is secret, so this never prints it.</summary>
public sealed class AnalyticsSettings
{
    public const string FileName = "analytics.json";
    public const string KeyVariable = "PILEPICK_ANALYTICS_KEY";
    public const string AndroidIdVariable = "PILEPICK_ANALYTICS_APP_ID_ANDROID";
    public const string IosIdVariable = "PILEPICK_ANALYTICS_APP_ID_IOS";

    public const string DefaultAppKey = "PPdesktopDevKey0000001";
    public const string DefaultAppIdAndroid = "com.pilepick.game";
    public const string DefaultAppIdIos = "id0000000000";

    public string AppKey { get; init; } = DefaultAppKey;

    public string AppIdAndroid { get; init; } = DefaultAppIdAndroid;

    public string AppIdIos { get; init; } = DefaultAppIdIos;

    public static AnalyticsSettings Default { get; } = new();

    /// <summary>File values over the defaults, variables over the file.</summary>
    public static AnalyticsSettings Load(string? path, Func<string, string?> env)
    {
        JsonSettingsFile file = JsonSettingsFile.Read(path);
        file.WarnUnknown(null, "appKey", "appID_Android", "appID_IOS");
        return new AnalyticsSettings
        {
            AppKey = JsonSettingsFile.EnvText(env, KeyVariable, file.Text(null, "appKey", DefaultAppKey)),
            AppIdAndroid = JsonSettingsFile.EnvText(env, AndroidIdVariable, file.Text(null, "appID_Android", DefaultAppIdAndroid)),
            AppIdIos = JsonSettingsFile.EnvText(env, IosIdVariable, file.Text(null, "appID_IOS", DefaultAppIdIos)),
        };
    }

    public override string ToString() =>
        $"key {Sdk.Analytics.SecretMask.Mask(AppKey)}, android {AppIdAndroid}, ios {AppIdIos}";
}
