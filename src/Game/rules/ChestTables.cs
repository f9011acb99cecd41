using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The chests' tuning values.</summary>
/// <param name="StarChestTarget">Stars one star chest costs.</param>
/// <param name="LevelChestTarget">Levels between two level chests.</param>
/// <param name="MinGold">Least gold in a chest.</param>
/// <param name="MaxGold">Excluded top of the gold in a chest.</param>
/// <param name="MinProps">Least props in a chest's pack.</param>
/// <param name="MaxProps">Excluded top of a chest's pack (the least when not above it).</param>
public sealed record ChestTables(int StarChestTarget, int LevelChestTarget, int MinGold, int MaxGold, int MinProps, int MaxProps)
{
    /// <summary>The values the game ships with.</summary>
    public static ChestTables Shipped { get; } = new(
        StaticData.starChestTarget,
        StaticData.levelChestTarget,
        StaticData.openChest_MinGoldNum,
        StaticData.openChest_MaxGoldNum,
        StaticData.openChest_MinPropNum,
        StaticData.openChest_MaxPropNum);
}
