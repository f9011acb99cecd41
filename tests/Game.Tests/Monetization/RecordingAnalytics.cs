/*
 * Plays both analytics services and keeps what they receive. Calls holds each successful call as
 * text in order, and Sent holds the events with their service, parameter and value.
 */
using PilePick.Monetization.Sdk.Analytics;

namespace PilePick.Tests.Monetization;

/// <summary>Both analytics services writing into one shared list, so the order across them shows.</summary>
public sealed class RecordingAnalytics : IEventAnalytics, IAttributionAnalytics
{
    /// <summary>
    /// The value is a string or a boxed long for events and a string for attribution, so compare
    /// numbers with 1L, not 1.
    /// </summary>
    public List<(string service, string name, string param, object value)> Sent { get; } = [];
    public List<string> Calls { get; } = [];
    public bool FailEvents { get; set; }

    public void LogEvent(string name, string parameterName, string parameterValue) => Event(name, parameterName, parameterValue);

    public void LogEvent(string name, string parameterName, long parameterValue) => Event(name, parameterName, parameterValue);

    public void InitSDK(string devKey, string appId) => Calls.Add($"init {devKey} {appId}");

    public void StartSDK() => Calls.Add("start");

    public void SendEvent(string eventName, Dictionary<string, string> eventValues)
    {
        // Exactly one value is expected; an empty or larger dictionary fails the test here.
        var (param, value) = Assert.Single(eventValues);
        Calls.Add("send " + eventName);
        Sent.Add(("attribution", eventName, param, value));
    }

    private void Event(string name, string param, object value)
    {
        // Throws before anything is recorded, while the attribution side keeps working.
        if (FailEvents)
            throw new IOException("service down");
        Calls.Add("log " + name);
        Sent.Add(("events", name, param, value));
    }
}
