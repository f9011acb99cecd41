namespace PilePick.Rules;

/// <summary>A lost level played on: for gold, or for an ad while free revivals last today.</summary>
internal static class RevivalRules
{
    public static GoldPayment Buy(int gold, RevivalTables tables) => GoldPayment.Of(gold, tables.Price);

    /// <summary>Free revivals left after one is used; never below none.</summary>
    public static int FreeLeftAfterUse(int freeLeft) => Math.Max(0, freeLeft - 1);

    /// <summary>The clock after a revival: the time ran out, so it starts again at the revival's
    /// seconds; the tray filled, so they are added to what was left.</summary>
    public static float ClockAfter(float secondsLeft, bool timeRanOut, RevivalTables tables) =>
        timeRanOut ? tables.AddedSeconds : secondsLeft + tables.AddedSeconds;
}
