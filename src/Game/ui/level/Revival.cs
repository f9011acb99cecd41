using System.Collections;
using System.Globalization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The revival that the revival offer and the fail screen both sell: for the revival
/// price in gold, or for a rewarded ad while free revivals last. Each screen passes in its own
/// revival (more time, or the tray emptied first), so the two cannot drift apart on the price.</summary>
internal static class Revival
{
    /// <summary>The ad place of the free revival, as analytics and the ad pacing know it.</summary>
    public const string AdPlace = "Relive_ADs";

    /// <summary>Pays the price and revives; short of gold, the gold note opens and nothing is spent.</summary>
    public static bool Buy(Action revive)
    {
        if (!RevivalApplier.Buy())
        {
            ScreenCalls.ShowPrompt(ScreenCalls.GoldShortPrompt);
            return false;
        }
        revive();
        return true;
    }

    /// <summary>Asks for the rewarded ad; the reward is the screen's own free revival.</summary>
    public static void WatchAd(Action onRewarded) => LevelServices.Ads.ShowRequestRewardBasedVideo(AdPlace, onRewarded);

    /// <summary>The reward of that ad: one free revival spent, never below none.</summary>
    public static void Free(Action revive)
    {
        RevivalApplier.UseFree();
        revive();
    }

    public static void ShowGold(Text? gold) => UiText.Set(gold, UserData.GetGold().ToString(CultureInfo.InvariantCulture));

    /// <summary>The price and the player's gold; the gold display comes a moment after the screen.</summary>
    public static IEnumerator ShowPrice(Text? price, Text? gold, GameObject? goldDisplay)
    {
        UiText.Set(price, RevivalTables.Shipped.Price.ToString(CultureInfo.InvariantCulture));
        ShowGold(gold);
        goldDisplay?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        goldDisplay?.SetActive(true);
    }
}
