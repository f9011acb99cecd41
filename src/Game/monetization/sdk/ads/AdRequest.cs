namespace PilePick.Monetization.Sdk.Ads;

/// <summary>What an ad load asks for. The game sends an empty request; targeting would go here.</summary>
public sealed class AdRequest
{
    public static AdRequest Empty() => new();
}
