using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The shop's and the special offer's tuning values.</summary>
/// <param name="FreeGoldDrawsPerDay">Gold-for-an-ad draws a day.</param>
/// <param name="AdGold">Gold one of those ads pays.</param>
/// <param name="OffersOn">Whether the special offer runs at all.</param>
/// <param name="OfferUnlockLevel">The level after which the special offer shows.</param>
/// <param name="OfferShowSeconds">How long one special offer stays on show.</param>
/// <param name="OfferRestSeconds">How long the pause between two lasts.</param>
public sealed record ShopTables(int FreeGoldDrawsPerDay, int AdGold, bool OffersOn, int OfferUnlockLevel, float OfferShowSeconds, float OfferRestSeconds)
{
    /// <summary>The values the game ships with.</summary>
    public static ShopTables Shipped { get; } = new(
        StaticData.addGold_LookADNum,
        StaticData.lookAD_AddGoldNum,
        StaticData.isOpen_SpecialOffer == 0,
        StaticData.unlockLevel_SpecialOffer,
        StaticData.specialOffer_ShowTime,
        StaticData.specialOffer_CoolTime);
}
