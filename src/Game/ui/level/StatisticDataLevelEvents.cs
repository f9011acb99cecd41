using Engine;

namespace PilePick;

/// <summary>The level events the in-level screens report. The reporter's own operations of the
/// same names take precedence once it has them; until then the events go to the log.</summary>
public static class StatisticDataLevelEvents
{
    public static void OnStatistic_LevelStart(this StatisticData _, int level) => Log.Info($"analytics LevelStart level={level}");

    public static void OnStatistic_LevelWin(this StatisticData _, int level) => Log.Info($"analytics LevelWin level={level}");

    public static void OnStatistic_LevelFail(this StatisticData _, int level) => Log.Info($"analytics LevelFail level={level}");

    public static void OnStatistic_SubProp(this StatisticData _, string name) => Log.Info($"analytics SubProp name={name}");
}
