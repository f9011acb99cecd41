using Engine;

namespace PilePick;

/// <summary>The analytics reporter. For now every report goes to the platform log and to
/// <see cref="Reported"/>; the analytics services plug in behind <see cref="Report"/>.</summary>
public sealed class StatisticData
{
    public static StatisticData? instance;

    public StatisticData() => instance = this;

    public static StatisticData Create() => new();

    /// <summary>Raised once per report with (event name, parameter name, parameter value).</summary>
    public event Action<string, string, string>? Reported;

    /// <summary>A daily rewarded-ad milestone: name_1 is "LookADSum", name_2 the reward name plus
    /// "_3", "_5" or "_10".</summary>
    public void OnStatistic_LookADSum(string name_1, string name_2) => Report("LookADSum", name_1, name_2);

    private void Report(string eventName, string paramName, string paramValue)
    {
        Log.Info($"analytics {eventName} {paramName}={paramValue}");
        Reported?.Invoke(eventName, paramName, paramValue);
    }
}
