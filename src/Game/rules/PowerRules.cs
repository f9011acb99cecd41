namespace PilePick.Rules;

/// <summary>Power: a level costs some, it recovers one per period up to the cap, refills come
/// from an ad or for gold, and while unlimited power runs nothing is spent.</summary>
internal static class PowerRules
{
    public static bool IsFull(int power, PowerTables tables) => power >= tables.Max;

    /// <summary>Power after a gain; the cap is never passed.</summary>
    public static int AfterGain(int power, int gain, PowerTables tables) => Math.Min(tables.Max, power + gain);

    /// <summary>Spends <paramref name="cost"/>: free while unlimited power runs, short when there is
    /// too little. The recovery clock starts when the spend is made from a full counter.</summary>
    public static PowerSpend Spend(int power, bool unlimited, int cost, PowerTables tables)
    {
        bool startsRecovery = power == tables.Max;
        if (unlimited)
            return new PowerSpend(true, power, startsRecovery);
        if (power < cost)
            return new PowerSpend(false, power, false);
        return new PowerSpend(true, power - cost, startsRecovery);
    }

    /// <summary>Seconds to the next power, from the seconds since the recovery stamp.</summary>
    public static int SecondsToNext(int elapsed, PowerTables tables) => tables.RecoverySeconds - elapsed;

    /// <summary>Power recovered when the counter is shown: whole periods past (the part of the
    /// last one already run is dropped), none until a full period has passed.</summary>
    public static int RecoveredOnShow(int elapsed, PowerTables tables) =>
        elapsed > tables.RecoverySeconds ? (int)((float)elapsed / tables.RecoverySeconds) : 0;

    /// <summary>Power recovered by the running countdown: at least one once it reaches zero.</summary>
    public static int RecoveredOnTick(int elapsed, PowerTables tables) =>
        SecondsToNext(elapsed, tables) <= 0 ? Math.Max(1, elapsed / tables.RecoverySeconds) : 0;

    /// <summary>Seconds of unlimited power after <paramref name="change"/> (bought time, or time
    /// passed as a negative); never below none.</summary>
    public static float UnlimitedAfter(float left, float change) => Math.Max(0f, left + change);

    public static GoldPayment BuyRefill(int gold, PowerTables tables) => GoldPayment.Of(gold, tables.BuyPrice);
}
