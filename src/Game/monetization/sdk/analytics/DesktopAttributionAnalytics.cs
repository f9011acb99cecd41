/*
 * Passes attribution calls through a JsonLinesWriter that it owns and closes in Dispose. No call
 * checks that set-up or start came first; lines land in call order.
 */
namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>The attribution service of the desktop build: set-up, start and every event become
/// JSON lines; the developer key is written masked.</summary>
internal sealed class DesktopAttributionAnalytics(JsonLinesWriter writer) : IAttributionAnalytics, IDisposable
{
    public const string ServiceName = "attribution";
    public const string FileName = "analytics_attribution.jsonl";
    public const string InitEvent = "init";
    public const string StartEvent = "start";

    public static DesktopAttributionAnalytics InFolder(string dataFolder, ILocalClock clock) =>
        new(new JsonLinesWriter(Path.Combine(dataFolder, FileName), ServiceName, clock));

    public void InitSDK(string devKey, string appId)
    {
        // Masked once, so the log and the file get the same text: "abcdef123" becomes "*****f123",
        // and a key of four characters or fewer becomes all stars.
        string masked = SecretMask.Mask(devKey);
        Log.Info($"attribution set up for {appId} with key {masked}");
        writer.Append(InitEvent, [new("devKey", masked), new("appId", appId ?? "")]);
    }

    public void StartSDK() => writer.Append(StartEvent, []);

    /// <summary>
    /// The projection is lazy, but Append walks it before returning, so the caller may reuse the
    /// dictionary afterwards.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> eventValues) =>
        writer.Append(eventName, eventValues.Select(static p => new KeyValuePair<string, object>(p.Key, p.Value)));

    public void Dispose() => writer.Dispose();
}
