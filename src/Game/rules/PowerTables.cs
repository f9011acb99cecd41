using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>Power's tuning values.</summary>
/// <param name="Max">The most power the counter holds; recovery stops there.</param>
/// <param name="RecoverySeconds">Seconds per power recovered.</param>
/// <param name="AdRefill">Power an ad refills.</param>
/// <param name="BuyRefill">Power a gold refill gives.</param>
/// <param name="BuyPrice">Gold a refill costs.</param>
/// <param name="LevelCost">Power a level costs.</param>
public sealed record PowerTables(int Max, int RecoverySeconds, int AdRefill, int BuyRefill, int BuyPrice, int LevelCost)
{
    /// <summary>The values the game ships with.</summary>
    public static PowerTables Shipped { get; } = new(
        StaticData.maxPower,
        StaticData.powerRecoveryTime,
        StaticData.ADAddPower,
        StaticData.buyAddPower,
        StaticData.buyPowerPrice,
        StaticData.levelExpendPower);
}
