namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>An attribution service: set up once with the developer key and the app identifier,
/// started, then sent named events with a map of text values.</summary>
public interface IAttributionAnalytics
{
    void InitSDK(string devKey, string appId);

    void StartSDK();

    void SendEvent(string eventName, Dictionary<string, string> eventValues);
}
