using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The props in their fixed order (hint, freeze, magnet, added time, undo), which also
/// orders the props a chest may hold.</summary>
public sealed record PropTables(IReadOnlyList<PropSpec> Props)
{
    /// <summary>The values the game ships with.</summary>
    public static PropTables Shipped { get; } = new(Array.AsReadOnly(new PropSpec[]
    {
        new(ItemType.Hint, StaticData.unlockLevel_Hint, StaticData.buyPrice_Hint, StaticData.buyNum_Hint),
        new(ItemType.CoolTime, StaticData.unlockLevel_CoolTime, StaticData.buyPrice_CoolTime, StaticData.buyNum_CoolTime),
        new(ItemType.Magnet, StaticData.unlockLevel_Magnet, StaticData.buyPrice_Magnet, StaticData.buyNum_Magnet),
        new(ItemType.AddLevelTime, StaticData.unlockLevel_AddLevelTime, StaticData.buyPrice_AddLevelTime, StaticData.buyNum_AddLevelTime),
        new(ItemType.Return, StaticData.unlockLevel_Return, StaticData.buyPrice_Return, StaticData.buyNum_Return),
    }));
}
