namespace PilePick.Rules;

/// <summary>The shop and the special offer: bundles paid for with ads, the daily gold-for-an-ad
/// draws, and the offer's show-and-rest clock.</summary>
internal static class ShopRules
{
    /// <summary>An ad towards a bundle that takes <paramref name="needed"/>: the last one pays
    /// it and the count starts again.</summary>
    public static BundleAdStep BundleAd(int watched, int needed) =>
        watched + 1 < needed ? new BundleAdStep(watched + 1, false) : new BundleAdStep(0, true);

    /// <summary>Gold-for-an-ad draws left today; never below none.</summary>
    public static int FreeGoldDrawsLeft(int taken, ShopTables tables) => Math.Max(0, tables.FreeGoldDrawsPerDay - taken);

    public static bool CanDrawFreeGold(int taken, ShopTables tables) => taken < tables.FreeGoldDrawsPerDay;

    /// <summary>The offer's clock after <paramref name="delta"/> seconds (negative as time passes):
    /// positive while an offer shows, zero or negative while resting; once the rest has lasted
    /// past its length the next offer starts.</summary>
    public static float OfferClockAfter(float clock, float delta, ShopTables tables)
    {
        float next = clock + delta;
        return next < -tables.OfferRestSeconds ? tables.OfferShowSeconds : next;
    }

    /// <summary>Whether the offer shows on the home screen at <paramref name="level"/>.</summary>
    public static bool OfferShows(float clock, int level, ShopTables tables) =>
        tables.OffersOn && clock > 0f && level > tables.OfferUnlockLevel;
}
