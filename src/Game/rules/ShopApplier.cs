using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of the shop's and the special offer's marks and payouts in the
/// profile. Gold always comes with the coins that fly to the counter.</summary>
internal static class ShopApplier
{
    /// <summary>One ad watched towards the bundle called <paramref name="bundle"/>; true when it pays now.</summary>
    public static bool CountBundleAd(string bundle, int watched, int needed)
    {
        BundleAdStep step = ShopRules.BundleAd(watched, needed);
        UserData.SetLookAdsNum(bundle, step.WatchedAfter);
        return step.Pays;
    }

    /// <summary>A bundle's props and unlimited power.</summary>
    public static void PayBundle(int hint, int magnet, int coolTime, int addTime, float unlimitedSeconds)
    {
        PropApplier.Add(ItemType.Hint, hint);
        PropApplier.Add(ItemType.Magnet, magnet);
        PropApplier.Add(ItemType.CoolTime, coolTime);
        PropApplier.Add(ItemType.AddLevelTime, addTime);
        PowerApplier.GainUnlimited(unlimitedSeconds);
    }

    /// <summary>A special offer bought: ad removal when it carries it, its props and unlimited power.</summary>
    public static void PayOffer(bool removesAds, int hint, int magnet, int coolTime, int addTime, float unlimitedSeconds)
    {
        if (removesAds)
            RemoveAds();
        PayBundle(hint, magnet, coolTime, addTime, unlimitedSeconds);
    }

    /// <summary>The offer bought ends at once; its rest begins.</summary>
    public static void EndOffer() => UserData.SetSpecialOffer(0f);

    /// <summary>The first offer starts its show.</summary>
    public static void StartFirstOffer(string unlockMark)
    {
        UserData.SetSpecialOffer(ShopTables.Shipped.OfferShowSeconds);
        UserData.SetIsFirstUnlock(unlockMark, 1);
    }

    /// <summary>The offer item to show next.</summary>
    public static void PickOffer(int index) => UserData.SetCurSpecialOffer(index);

    public static void RemoveAds() => UserData.SetRemoveADS(1);

    /// <summary>Ad removal bought with unlimited power.</summary>
    public static void PayNoAds(float unlimitedSeconds)
    {
        PowerApplier.GainUnlimited(unlimitedSeconds);
        RemoveAds();
    }

    /// <summary>A new day: its gold-for-an-ad draws.</summary>
    public static void NewDay() => UserData.SetFreeDrawGoldNum(0);

    /// <summary>One of today's gold-for-an-ad draws is taken.</summary>
    public static void TakeFreeGoldDraw() => UserData.SetFreeDrawGoldNum(UserData.GetFreeDrawGoldNum() + 1);
}
