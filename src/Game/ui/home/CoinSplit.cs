namespace PilePick.UI.Home;

/// <summary>How a payout is cut into flying coins.</summary>
internal static class CoinSplit
{
    /// <summary>Gold per coin when the saving pot is broken.</summary>
    public const int PotCoinSize = 50;

    /// <summary>Coins of a shop payout; at least one, so a zero setting cannot lose the gold.</summary>
    public static int ShopCount(int createGoldNum) => Math.Max(1, createGoldNum);

    /// <summary>Coin i of gold paid in count coins: each carries gold / count + 1 and the last
    /// takes what is left, so the coins always add up to gold.</summary>
    public static int ShopAmount(int gold, int count, int i)
    {
        int each = gold / count + 1;
        return i == count - 1 ? gold - (count - 1) * each : each;
    }

    /// <summary>Coins of a pot holding content: one per full 50 and one for the rest (possibly 0).</summary>
    public static int PotCount(int content) => Math.Max(0, content) / PotCoinSize + 1;

    public static int PotAmount(int content, int i)
    {
        int count = PotCount(content);
        return i == count - 1 ? Math.Max(0, content) - PotCoinSize * (count - 1) : PotCoinSize;
    }
}
