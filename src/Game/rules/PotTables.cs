using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The saving pot's tuning values.</summary>
/// <param name="UnlockLevel">The level from which wins feed the pot.</param>
/// <param name="MinWinCoins">Least coins a win puts in.</param>
/// <param name="MaxWinCoins">Excluded top of the coins a win puts in.</param>
/// <param name="CoinGold">Gold each of those coins carries.</param>
/// <param name="BreakMark">The content from which the pot may be broken.</param>
/// <param name="Capacity">The most gold the pot holds.</param>
public sealed record PotTables(int UnlockLevel, int MinWinCoins, int MaxWinCoins, int CoinGold, int BreakMark, int Capacity)
{
    /// <summary>The values the game ships with.</summary>
    public static PotTables Shipped { get; } = new(
        StaticData.unlockLevel_SavingPot,
        StaticData.savingPot_WinAddMinNum,
        StaticData.savingPot_WinAddMaxNum,
        StaticData.savingPot_WinAddVar,
        StaticData.savingPot_CanDrawNum,
        StaticData.savingPot_MaxNum);
}
