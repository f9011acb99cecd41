/*
 * Wraps one JsonLinesWriter, which it owns and closes in Dispose, and sends both LogEvent
 * overloads to it as a single-entry parameter list.
 */
namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>The event analytics service of the desktop build: each event becomes one JSON line.</summary>
internal sealed class DesktopEventAnalytics(JsonLinesWriter writer) : IEventAnalytics, IDisposable
{
    public const string ServiceName = "events";
    public const string FileName = "analytics_events.jsonl";

    public static DesktopEventAnalytics InFolder(string dataFolder, ILocalClock clock) =>
        new(new JsonLinesWriter(Path.Combine(dataFolder, FileName), ServiceName, clock));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        writer.Append(name, [new(parameterName, parameterValue)]);

    /// <summary>
    /// The value stays a boxed long, which Append writes as a bare JSON number: 3 here gives 3,
    /// while the text overload gives "3".
    /// </summary>
    public void LogEvent(string name, string parameterName, long parameterValue) =>
        writer.Append(name, [new(parameterName, parameterValue)]);

    public void Dispose() => writer.Dispose();
}
