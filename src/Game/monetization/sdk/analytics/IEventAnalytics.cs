namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>An event analytics service: logs a named event with one named parameter.</summary>
public interface IEventAnalytics
{
    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, string parameterName, long parameterValue);
}
