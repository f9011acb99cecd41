namespace PilePick.Monetization.Sdk.Ads;

/// <summary>Why a load or a show failed, in the network's own words.</summary>
public sealed class AdError(string message)
{
    public string Message { get; } = message ?? "";

    public override string ToString() => Message;
}
