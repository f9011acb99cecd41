using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The revival's tuning values.</summary>
/// <param name="Price">Gold a revival costs.</param>
/// <param name="AddedSeconds">Seconds a revival puts on the clock.</param>
/// <param name="FreePerDay">Revivals for an ad each day.</param>
public sealed record RevivalTables(int Price, int AddedSeconds, int FreePerDay)
{
    /// <summary>The values the game ships with.</summary>
    public static RevivalTables Shipped { get; } = new(StaticData.relivePrice, StaticData.reliveAddGameTime, StaticData.freeReliveNum);
}
