namespace PilePick.Rules;

/// <summary>The saving pot: wins drop coins in up to its capacity, the pot screen opens by itself
/// the first time each mark is reached, and breaking it pays the content out.</summary>
internal static class SavingPotRules
{
    /// <summary>Whether wins feed the pot at <paramref name="level"/> (the level now to play).</summary>
    public static bool IsOpen(int level, PotTables tables) => level >= tables.UnlockLevel;

    /// <summary>Coins a win at <paramref name="level"/> (the level now to play) drops in; none, and
    /// no draw, before the pot is unlocked.</summary>
    public static int WinCoins(int level, PotTables tables, Draw draw) =>
        IsOpen(level, tables) ? draw(tables.MinWinCoins, tables.MaxWinCoins) : 0;

    /// <summary>The content after one win coin: it stops at the capacity.</summary>
    public static int AfterWinCoin(int pot, PotTables tables) => Math.Min(tables.Capacity, pot + tables.CoinGold);

    /// <summary>The mark whose first reaching opens the pot screen now, 0 for none: the break mark
    /// first, so a pot that passes both at once opens for that and for the capacity next time.</summary>
    public static int NewMark(int pot, bool breakMarkSeen, bool capacitySeen, PotTables tables)
    {
        if (!breakMarkSeen && pot >= tables.BreakMark)
            return tables.BreakMark;
        if (!capacitySeen && pot >= tables.Capacity)
            return tables.Capacity;
        return 0;
    }

    public static bool CanBreak(int pot, PotTables tables) => pot >= tables.BreakMark;

    /// <summary>The content after a coin of <paramref name="amount"/> leaves a broken pot; never below empty.</summary>
    public static int AfterTake(int pot, int amount) => Math.Max(0, pot - amount);
}
