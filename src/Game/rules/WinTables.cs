using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The tuning values of a level's stars and of the win payout.</summary>
/// <param name="PassLevelPower">Power given back for a won level.</param>
/// <param name="MaxPower">The most power the counter holds.</param>
/// <param name="StarDoubleOffers">The multipliers the win card may offer for an ad, from the poorest.</param>
/// <param name="MinAwardProgress">Least win-award progress a win adds.</param>
/// <param name="MaxAwardProgress">Excluded top of the win-award progress a win adds.</param>
/// <param name="StarWindowSeconds">The combo window a cleared triple refills.</param>
/// <param name="StarWindowDrain">How fast the window drains per multiplier step.</param>
public sealed record WinTables(
    int PassLevelPower,
    int MaxPower,
    IReadOnlyList<int> StarDoubleOffers,
    int MinAwardProgress,
    int MaxAwardProgress,
    float StarWindowSeconds,
    float StarWindowDrain)
{
    /// <summary>The values the game ships with.</summary>
    public static WinTables Shipped { get; } = new(
        StaticData.passLevelAddPower,
        StaticData.maxPower,
        Array.AsReadOnly(StaticData.play_StarDoubleVar.ToArray()),
        StaticData.minAwardProgress,
        StaticData.maxAwardProgress,
        StaticData.play_StarTime,
        StaticData.play_StarTimeVar);
}
