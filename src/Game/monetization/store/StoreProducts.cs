using PilePick.Services;

namespace PilePick.Monetization.Store;

/// <summary>The product ids of everything the game sells.</summary>
internal static class StoreProducts
{
    public const string ShopBundle = "pilepick.shop.bundle";
    public const string ShopBigBundle = "pilepick.shop.bundle_big";
    public const string GoldSmall = "pilepick.shop.gold_small";
    public const string GoldLarge = "pilepick.shop.gold_large";
    public const string SavingPot = "pilepick.savingpot.break";
    public const string OfferPrefix = "pilepick.offer.";
    public const string NoAds = "pilepick.noads";
    public const string NoAdsBundle = "pilepick.noads.bundle";

    /// <summary>The number of special offers on sale; offer i sells as <see cref="Offer"/>(i).</summary>
    public const int OfferCount = 3;

    public static string Offer(int itemID) => OfferPrefix + itemID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IReadOnlyList<string> All { get; } = Collect();

    /// <summary>The language key of the name a player sees for a product.</summary>
    public static string NameKey(string productId) => productId switch
    {
        ShopBundle => TextKeys.ShopBundle,
        ShopBigBundle => TextKeys.ShopBundleMega,
        GoldSmall or GoldLarge => TextKeys.ShopGoldPack,
        SavingPot => TextKeys.SavingPotTitle,
        NoAds => TextKeys.NoAdsTitle,
        NoAdsBundle => TextKeys.NoAdsBundle,
        _ => TextKeys.OfferTitle,
    };

    private static List<string> Collect()
    {
        var all = new List<string> { ShopBundle, ShopBigBundle, GoldSmall, GoldLarge, SavingPot, NoAds, NoAdsBundle };
        for (int i = 0; i < OfferCount; i++)
            all.Add(Offer(i));
        return all;
    }
}
