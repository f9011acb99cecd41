using System.Collections;
using PilePick.Foundations;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The three outcomes of a level, the end-of-level count and the two revivals. Every outcome
// checks for a decided level first, so a level is decided once.
public partial class UI_Play
{
    /// <summary>Seconds between two steps of the end-of-level count.</summary>
    public const float CountStepSeconds = 0.025f;

    /// <summary>From the clear to the skip button and the count: the fanfare's first notes.</summary>
    public const float FanfareSeconds = 0.4f;

    /// <summary>From the skip button to the first step of the count.</summary>
    public const float CountLeadSeconds = 0.2f;

    /// <summary>The longest the count takes: more stars than fit count several a step.</summary>
    public const float CountSeconds = 0.6f;

    /// <summary>Stars the count adds a step so that <paramref name="stars"/> take no longer than <see cref="CountSeconds"/>.</summary>
    public static int CountStep(int stars) => Math.Max(1, (int)MathF.Ceiling(stars * CountStepSeconds / CountSeconds));

    /// <summary>Asked by each object leaving the field: the level in play is won once none is left.</summary>
    public void IsGameWin()
    {
        if (State is GameState.Playing or GameState.Pause && Field is { FieldObjectCount: 0 })
            OnGame_Win();
    }

    public void OnGame_Win()
    {
        if (State == GameState.Result)
            return;
        Decide();
        FrameEvents.Mark("win");
        winCount = StartRoutine(IOnGame_Win());
    }

    /// <summary>The level is over. A pause screen still showing goes: resuming, restarting or
    /// leaving a decided level would undo its result or skip its payout.</summary>
    private void Decide()
    {
        State = GameState.Result;
        if (UIManager.IsShowing(UIID.UI_Pause))
            UIManager.CloseUIByID(UIID.UI_Pause);
    }

    /// <summary>The end-of-level count: fanfare and confetti, then the time left turns into stars a
    /// step at a time. The time's stars wait with the others from the start, so a skip at any moment
    /// credits them all.</summary>
    public IEnumerator IOnGame_Win()
    {
        WinApplier.RecordWin();
        CM_Music.instance?.OnPlay_Game_Win(1);
        CM_Music.instance?.OnPlay_Confetti(1);
        m_Confetti?.Play();
        int s = TimeStars();
        int d = LevelStars.SecondsPerCountedStar(levelTime, s);
        createStarSum += s;
        yield return new WaitForSeconds(FanfareSeconds);

        int n = createStarSum;
        SetShown(m_Skip_Btn_Obj, true);
        yield return new WaitForSeconds(CountLeadSeconds);

        if (n > 0)
            CM_Music.instance?.OnPlay_TimeCount(1f);
        int step = CountStep(n);
        for (int i = 0; i < n; i += step)
        {
            int k = Math.Min(step, n - i);
            levelTime = levelTime <= 1f ? 0f : MathF.Max(0f, levelTime - d * k);
            Stage.star += k;
            createStarSum -= k;
            OnInit_Star();
            ShowLevelTime();
            yield return new WaitForSeconds(CountStepSeconds);
        }
        winCount = null;
        FinishWin();
    }

    /// <summary>During the count any tap on the screen skips it, as the skip button does; on the
    /// release, so the win screen opens after the tap and takes none of it.</summary>
    private void OnUpdate_SkipTap()
    {
        if (winCount is not null && ScreenTap.Released(Transform))
            OnClick_Skip_Btn();
    }

    /// <summary>Skips the count: the same stars are credited at once.</summary>
    public void OnClick_Skip_Btn()
    {
        if (winCount is null)
            return;
        State = GameState.Result;
        SetShown(m_Skip_Btn_Obj, false);
        StopRoutine(winCount);
        winCount = null;
        if (createStarSum > 0)
            Stage.star += createStarSum;
        createStarSum = 0;
        OnInit_Star();
        FinishWin();
    }

    private void FinishWin()
    {
        levelTime = 0f;
        ShowLevelTime();
        OnInit_Star();
        UIManager.ShowWin();
        SetShown(m_Skip_Btn_Obj, false);
    }

    /// <summary>The clock ran out: the revival offer.</summary>
    public void OnGame_Relive()
    {
        if (State == GameState.Result)
            return;
        Decide();
        CM_Music.instance?.OnPlay_Game_Fail(1);
        UIManager.ShowRelive();
    }

    /// <summary>The tray filled up: the fail screen.</summary>
    public void OnGame_Fail()
    {
        if (State == GameState.Result)
            return;
        Decide();
        CM_Music.instance?.OnPlay_Game_Fail(1);
        UIManager.ShowFail();
    }

    public void OnReliveGame() => StartRoutine(IOnReliveGame());

    public void OnReliveGame_2() => StartRoutine(IOnReliveGame_2());

    /// <summary>Revival after the time ran out: the clock is set to the revival time.</summary>
    public IEnumerator IOnReliveGame()
    {
        FlyAddedTime(System.Numerics.Vector3.Zero, m_LevelTime_Text?.Transform);
        yield return new WaitForSeconds(0.5f);
        levelTime = RevivalRules.ClockAfter(levelTime, timeRanOut: true, RevivalTables.Shipped);
        ShowLevelTime();
        State = GameState.Playing;
    }

    /// <summary>Revival after the tray filled: the tray goes back onto the floor and the revival time is added.</summary>
    public IEnumerator IOnReliveGame_2()
    {
        if (Field is { } field)
        {
            // Bounded so a tray that does not shrink cannot hang the game.
            for (int guard = field.TrayCount; guard > 0 && field.TrayCount > 0; guard--)
                field.OnReturn();
        }
        FlyAddedTime(System.Numerics.Vector3.Zero, m_LevelTime_Text?.Transform);
        yield return new WaitForSeconds(0.5f);
        levelTime = RevivalRules.ClockAfter(levelTime, timeRanOut: false, RevivalTables.Shipped);
        ShowLevelTime();
        State = GameState.Playing;
    }

    /// <summary>Opens the pause screen; only while the level is being played.</summary>
    public void OnClick_Pause_Btn()
    {
        if (State != GameState.Playing)
            return;
        UIManager.OpenUI(UIID.UI_Pause, UIID.UI_None);
    }
}
