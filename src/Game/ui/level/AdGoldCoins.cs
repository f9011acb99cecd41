using System.Collections;
using System.Globalization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The add-gold offer of the revival and fail screens: gold for a rewarded ad, a limited
/// number of times a day, carried by a row of flying coins.</summary>
internal static class AdGoldCoins
{
    public const float CoinIntervalSeconds = 0.15f;

    /// <summary>The ad place of the offer, as analytics and the ad pacing know it.</summary>
    public const string AdPlace = "Relive_AddGold";

    /// <summary>The amount of coin <paramref name="index"/> of <paramref name="coins"/> carrying
    /// <paramref name="gold"/> in all: gold / coins + 1 each, the last one the rest. A coin never
    /// carries less than nothing, so small totals still add up exactly.</summary>
    public static int CoinAmount(int gold, int coins, int index)
    {
        int each = gold / coins + 1;
        int before = Math.Min(gold, index * each);
        return index == coins - 1 ? gold - before : Math.Min(each, gold - before);
    }

    /// <summary>Shows the button with its amount and the ads left today, or hides it at the daily limit.</summary>
    public static void Refresh(GameObject? button, Text? amountText, Text? leftText, int gold)
    {
        int taken = UserData.GetFreeDrawGoldNum();
        bool open = ShopRules.CanDrawFreeGold(taken, ShopTables.Shipped);
        if (open)
        {
            UiText.Set(amountText, "+" + gold.ToString(CultureInfo.InvariantCulture));
            UiText.Set(leftText, ShopRules.FreeGoldDrawsLeft(taken, ShopTables.Shipped).ToString(CultureInfo.InvariantCulture));
        }
        button?.SetActive(open);
    }

    /// <summary>Asks for the rewarded ad; the reward is the screen's own add-gold handler.</summary>
    public static void WatchAd(Action onRewarded) => LevelServices.Ads.ShowRequestRewardBasedVideo(AdPlace, onRewarded);

    /// <summary>The reward of that ad: the coins leave, today's count goes up and the button shows what is left.</summary>
    public static void Pay(Component screen, IEnumerator coins, Action refresh)
    {
        Start(screen, coins);
        ShopApplier.TakeFreeGoldDraw();
        refresh();
    }

    /// <summary>Runs the coin row on the screen manager, which outlives the screen: closing the
    /// screen while coins are still due must not lose the gold they carry.</summary>
    public static void Start(Component screen, IEnumerator coins)
    {
        Component owner = UIManager.InstanceOrNull is { IsActiveAndEnabled: true } manager ? manager : screen;
        owner.StartRoutine(coins);
    }

    /// <summary>The coins leave one after another; each grants its share as it leaves.</summary>
    public static IEnumerator Fly(Component screen, Component? from, Transform? to, int gold, int coins, Action onLand)
    {
        for (int i = 0; i < coins; i++)
        {
            LevelEffects.FlyGold(from?.Transform.Position ?? screen.Transform.Position, to, screen.Transform, CoinAmount(gold, coins, i), onLand);
            yield return new WaitForSeconds(CoinIntervalSeconds);
        }
    }
}
