using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The level clock and the freeze prop.
public partial class UI_Play
{
    public void OnUpdate_LevelTime()
    {
        if (State != GameState.Playing || !isStart)
            return;
        Ads.IsShowInterstitial_4(StaticData.AD_PlayVar * FrameTime, "Play");
        if (isCoolTime)
            return;
        if (levelTime > 1f)
            levelTime -= FrameTime * ClockPace();
        else
            OnGame_Relive();
        ShowLevelTime();
    }

    public void OnUpdate_CoolTime()
    {
        if (State != GameState.Playing || !isStart || !isCoolTime)
            return;
        if (coolTime > 0f)
        {
            coolTime -= FrameTime;
            return;
        }
        isCoolTime = false;
        coolTime = 0f;
        SetShown(m_CoolTime_Obj, false);
    }

    // The freeze needs nothing on the field.
    public void OnClick_CoolTime_Btn() =>
        UseProp(ItemType.CoolTime, StaticData.unlockLevel_CoolTime, "CoolTime", static _ => true, _ => OnUseProp_CoolTime());

    /// <summary>The freeze starts at once; a use while frozen adds to what is left.</summary>
    public void OnUseProp_CoolTime()
    {
        isCoolTime = true;
        coolTime += StaticData.coolTime;
        LevelEffects.FlyTime(Transform.Position, m_CoolTime_Obj?.Transform, Transform, ItemType.CoolTime, OnShow_CoolTime);
    }

    public void OnShow_CoolTime()
    {
        // The freeze may have run out while the effect was still flying.
        if (isCoolTime)
            SetShown(m_CoolTime_Obj, true);
    }

    // The text changes once a second; building it every frame would allocate a string per frame.
    private int shownSeconds = int.MinValue;

    private void ShowLevelTime()
    {
        int seconds = (int)levelTime;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        UiText.Set(m_LevelTime_Text, Formats.GetTimeText_Minute(levelTime));
        OnClockSecond(seconds);
    }

    private void FlyAddedTime(System.Numerics.Vector3 from, Transform? to) =>
        LevelEffects.FlyTime(from, to, Transform, ItemType.Nothing, null);
}
