using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// Level start: the start routine, the starting time and the boosts chosen before the level.
public partial class UI_Play
{
    /// <summary>Analytics name of the extra-time boost.</summary>
    public const string AddLevelTimePropName = "AddLevelTime";

    /// <summary>Starts (or restarts) the recent level.</summary>
    public void Init()
    {
        StatisticData.instance?.OnStatistic_LevelStart(UserData.GetRecentLevel());
        SetShown(m_Skip_Btn_Obj, false);
        scale = StaticData.modelStartScale;
        Ads.OnInit_AdvertVar_2();
        if (m_StarAnim_Tra is not null)
        {
            Transform stars = m_StarAnim_Tra.Transform;
            for (int i = stars.ChildCount - 1; i >= 0; i--)
                Destroy(stars.GetChild(i).GameObject);
        }
        Field?.OnShow_Game_True();
        // A restart supersedes whatever the last attempt still had running: its start routine
        // (a second magnet, a second extra time), the end-of-level count, a pending revival.
        StopAllRoutines();
        winCount = null;
        comboShow = null;
        m_Combo_Obj?.SetActive(false);
        m_Confetti?.Stop();
        // The last attempt is over: its field takes no taps and cannot be won or lost in the
        // moment before the new one is built (which sets the field playing again).
        State = GameState.Main;
        StartRoutine(IInit());
    }

    public IEnumerator IInit()
    {
        isStart = false;
        relaxedLevel = UserData.IsRelaxedTimer();
        isCoolTime = false;
        coolTime = 0f;
        SetShown(m_CoolTime_Obj, false);
        SetStarVar(1);
        starVarTime = 0f;
        SetStarVarTime_Slider();
        createStarSum = 0;
        curCreateTime = 0f;
        Stage.star = 0;
        OnInit_Star();
        ShowLevelName();
        SetShown(m_Panel_Obj, true);
        OnInit_Btn();
        yield return new WaitForSeconds(0.5f);

        Field?.OnStartGame();
        yield return new WaitForSeconds(0.1f);

        levelTime = GetStartTime(UserData.GetRecentLevel(), Field?.curLevelData, ConfigTables.levelConfig.levels.Length);
        ShowLevelTime();
        SetShown(m_Panel_Obj, false);

        if (CanUseMagnet())
        {
            yield return new WaitForSeconds(1f);
            OnUseProp_Magnet();
            yield return new WaitForSeconds(1.5f);
        }
        if (CanUseAddLevelTime())
        {
            OnUseProp_AddLevelTime();
            yield return new WaitForSeconds(2f);
        }
        isStart = true;
    }

    /// <summary>The starting time of a level: the record's own time, or for a level cycled past the
    /// end of the table a whole number drawn from the repeat time range of the replayed record.</summary>
    public static float GetStartTime(int recentLevel, LevelData? record, int tableCount)
    {
        if (record is null)
            return 0f;
        if (recentLevel <= tableCount)
            return record.levelTime;
        int i = record.level + StaticData.repeatLevel - tableCount;
        if (i < 0 || i >= StaticData.repeatLevel_MinTime.Length || i >= StaticData.repeatLevel_MaxTime.Length)
        {
            Log.Warn($"Level {recentLevel} replays record {record.level}, outside the repeat time table; it keeps its own time.");
            return record.levelTime;
        }
        return Platform.Random.Range(StaticData.repeatLevel_MinTime[i], StaticData.repeatLevel_MaxTime[i]);
    }

    // A restart from the pause screen re-applies the last selection without the start screen,
    // so a selected boost whose stock has run out is skipped rather than driven below zero.
    private static bool CanUseMagnet() => Field is { isUse_Magnet: true } && UserData.GetMagnetNum() > 0;

    private static bool CanUseAddLevelTime() => Field is { isUse_AddLevelTime: true } && UserData.GetAddLevelTimeNum() > 0;

    public void OnUseProp_Magnet()
    {
        if (!CanUseMagnet())
        {
            if (Field is { isUse_Magnet: true })
                Log.Info("Magnet selected but none left; the level starts without it.");
            return;
        }
        PropApplier.Use(ItemType.Magnet);
        StatisticData.instance?.OnStatistic_SubProp("Magnet");
        Field!.StartMagnet();
    }

    public void OnUseProp_AddLevelTime()
    {
        if (!CanUseAddLevelTime())
        {
            if (Field is { isUse_AddLevelTime: true })
                Log.Info("Extra time selected but none left; the level starts without it.");
            return;
        }
        PropApplier.Use(ItemType.AddLevelTime);
        StatisticData.instance?.OnStatistic_SubProp(AddLevelTimePropName);
        StartRoutine(IOnUseProp_AddLevelTime());
    }

    public IEnumerator IOnUseProp_AddLevelTime()
    {
        FlyAddedTime(Vector3.Zero, m_LevelTime_Text?.Transform);
        yield return new WaitForSeconds(0.5f);
        levelTime += StaticData.addLevelTime;
    }

    public void OnRestartGame() => Init();

    public void OnReturnMain() => UIManager.CloseUI(GameObject, false);

    private void ShowLevelName() =>
        UiText.Set(m_CurLevel_Text, Texts.Get(TextKeys.PlayLevel, UserData.GetRecentLevel().ToString(CultureInfo.InvariantCulture)));
}
