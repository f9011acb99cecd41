using System.Globalization;
using PilePick.Monetization.Sdk.Analytics;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Monetization;

/// <summary>The analytics reporter. Every report is three texts (event, parameter, value) sent to
/// the event service first and then to the attribution service, logged, and raised on
/// <see cref="Reported"/>. Reports are fire-and-forget: a failing service is logged and skipped.</summary>
public sealed partial class StatisticData : IDisposable
{
    public static StatisticData? instance
    {
        get => GameContext.Current.Instances.Get<StatisticData>();
        set => GameContext.Current.Instances.Set(value);
    }

    private readonly IEventAnalytics? events;
    private readonly IAttributionAnalytics? attribution;

    /// <summary>The attribution service's developer key.</summary>
    public readonly string appKey;

    /// <summary>The store identifier for iOS; the desktop and Android builds do not pass it on.</summary>
    public readonly string appID_IOS;

    /// <summary>The package identifier passed to the attribution service.</summary>
    public readonly string appID_Android;

    public StatisticData() : this(null, null, null) { }

    /// <summary>Sets up and starts the attribution service, then sends the first-play report while
    /// the profile still counts the first day of play.</summary>
    public StatisticData(IEventAnalytics? events, IAttributionAnalytics? attribution, AnalyticsSettings? settings)
    {
        instance = this;
        settings ??= AnalyticsSettings.Default;
        appKey = settings.AppKey;
        appID_IOS = settings.AppIdIos;
        appID_Android = settings.AppIdAndroid;
        this.events = events;
        this.attribution = attribution;
        Safely("attribution set-up", () =>
        {
            attribution?.InitSDK(appKey, appID_Android);
            attribution?.StartSDK();
        });
        if (UserData.IsFirstGame())
            OnStatistic_FirstEvent("Game");
    }

    public static StatisticData Create() => new();

    /// <summary>The desktop services writing JSON lines into the data folder, with settings from
    /// the folder's analytics.json and the environment.</summary>
    public static StatisticData CreateForDesktop(string dataFolder, Func<string, string?> env, ILocalClock clock) =>
        new(DesktopEventAnalytics.InFolder(dataFolder, clock),
            DesktopAttributionAnalytics.InFolder(dataFolder, clock),
            AnalyticsSettings.Load(Path.Combine(dataFolder, AnalyticsSettings.FileName), env));

    /// <summary>Raised once per report with (event name, parameter name, parameter value).</summary>
    public event Action<string, string, string>? Reported;

    /// <summary>Closes the services' files (at exit).</summary>
    public void Dispose()
    {
        (events as IDisposable)?.Dispose();
        if (!ReferenceEquals(events, attribution))
            (attribution as IDisposable)?.Dispose();
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Report(string eventName, string paramName, string paramValue)
    {
        Log.Info($"analytics {eventName} {paramName}={paramValue}");
        Safely(eventName, () => events?.LogEvent(eventName, paramName, paramValue));
        SendAttribution(eventName, paramName, paramValue);
        Reported?.Invoke(eventName, paramName, paramValue);
    }

    /// <summary>The attribution service takes a map; every report puts its one pair in it.</summary>
    private void SendAttribution(string eventName, string paramName, string paramValue) =>
        Safely(eventName, () => attribution?.SendEvent(eventName, new Dictionary<string, string> { [paramName] = paramValue }));

    private static void Safely(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            Log.Warn($"analytics {what} not sent: {e.GetType().Name}: {e.Message}");
        }
    }
}
