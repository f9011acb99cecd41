namespace PilePick.Monetization.Sdk.Ads;

/// <summary>What a rewarded ad grants when it has been watched to the end.</summary>
public sealed class AdReward(string type, double amount)
{
    public string Type { get; } = type ?? "";

    public double Amount { get; } = amount;
}
