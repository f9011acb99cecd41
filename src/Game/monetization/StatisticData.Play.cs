using PilePick.Profile;

namespace PilePick.Monetization;

// First play, levels and props.
public sealed partial class StatisticData
{
    /// <summary>The first-play report: the event service gets the number 1, the attribution service the text "1".</summary>
    public void OnStatistic_FirstEvent(string name)
    {
        const string eventName = "FirstEvent";
        Log.Info($"analytics {eventName} {name}=1");
        Safely(eventName, () => events?.LogEvent(eventName, name, 1L));
        SendAttribution(eventName, name, "1");
        Reported?.Invoke(eventName, name, "1");
    }

    public void OnStatistic_LevelStart(int level) => Report("GameLevel", "Start", "level_" + Num(level));

    public void OnStatistic_LevelFail(int level) => Report("GameLevel", "Fail", "level_" + Num(level));

    /// <summary>level = the level just won. Also reports reaching level 5 on the first login day
    /// and passing the marked levels 4 and 7.</summary>
    public void OnStatistic_LevelWin(int level)
    {
        Report("GameLevel", "Win", "level_" + Num(level));
        if (UserData.GetLoginDays() == 1 && UserData.GetRecentLevel() == 5)
            OnStatistic_FirstDayLevel(5);
        string text = Num(level);
        if (text is "4" or "7")
            OnStatistic_PassAssignLevel(text);
    }

    public void OnStatistic_FirstDayLevel(int level) => Report("FirstDayLevel", "Level", "Level_" + Num(level));

    public void OnStatistic_PassAssignLevel(string level) => Report("PassAssignLevel_" + level, "Level", "1");

    /// <summary>name: "Hint", "Return", "CoolTime", "Magnet" or the extra-time boost's name.</summary>
    public void OnStatistic_SubProp(string name) => Report("GameProp", "Sub", name);
}
