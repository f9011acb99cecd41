using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// Stars during play: the rising multiplier with its draining window, and the release of earned
// stars one flying star at a time.
public partial class UI_Play
{
    /// <summary>One triple cleared: stars at the current multiplier, then the multiplier rises and its window refills.</summary>
    public void OnAddStar()
    {
        Ads.IsShowInterstitial_3(StaticData.AD_DeleteModelVar, "DeleteModel");
        CM_Music.instance?.OnPlay_Game_MatchSuccess(1);
        // The stars of a cleared triple leave from where it met; a magnet's from the prop bar.
        starFrom = Field?.TakeClearPoint() is { } at ? new Vector3(at, 0f) : null;
        TripleStars earned = LevelStars.ClearTriple(star, starVar);
        createStarSum += earned.Stars;
        if (starVar >= 2)
            CallOutCombo(starVar);
        SetStarVar(earned.NextMultiplier);
        starVarTime = WinTables.Shipped.StarWindowSeconds;
        SetStarVarTime_Slider();
    }

    public void SetStarVar(int _var)
    {
        starVar = _var;
        UiText.Set(m_StarVar_Text, "x" + starVar.ToString(CultureInfo.InvariantCulture));
    }

    public void SetStarVarTime_Slider()
    {
        if (m_StarVarTime_Filled is not null)
            m_StarVarTime_Filled.fillAmount = starVarTime / WinTables.Shipped.StarWindowSeconds;
    }

    /// <summary>The window drains faster the higher the multiplier; the reset comes the frame after it is empty.</summary>
    public void OnUpdate_StarVar()
    {
        if (!isStart || State != GameState.Playing || starVar == 1)
            return;
        if (starVarTime <= 0f)
        {
            starVarTime = 0f;
            SetStarVar(1);
        }
        else
        {
            starVarTime -= LevelStars.WindowDrain(FrameTime, starVar, WinTables.Shipped);
        }
        SetStarVarTime_Slider();
    }

    /// <summary>At most one star leaves per frame, and none closer than <see cref="createInterval"/>; it goes on while paused.</summary>
    public void OnUpdate_CreateStar()
    {
        if (!isStart || State == GameState.Result || createStarSum <= 0)
            return;
        if (curCreateTime >= createInterval)
        {
            curCreateTime = 0f;
            createStarSum -= 1;
            Vector3 from = starFrom ?? m_Bottom_Obj?.Transform.Position ?? Transform.Position;
            Transform? icon = m_Star_Obj is { } counter && counter.Transform.ChildCount > 0 ? counter.Transform.GetChild(0) : m_Star_Obj?.Transform;
            Transform parent = m_StarAnim_Tra?.Transform ?? Transform;
            if (m_StarFlight_Prefab is not null && Scene?.Instantiate(m_StarFlight_Prefab, parent).GetComponent<AddStar_Anim>() is { } flight)
                flight.OnAnimInit(from, icon?.Position ?? from, parent, star, OnInit_Star);
            else
                LevelEffects.FlyStar(from, icon, parent, star, OnInit_Star);
        }
        else
        {
            curCreateTime += FrameTime;
        }
    }

    private Vector3? starFrom;

    /// <summary>The interface's flying star; without it the field's star effect is used.</summary>
    public GameObject? m_StarFlight_Prefab;

    /// <summary>A star landed: the counter catches up with the level's star count.</summary>
    public void OnInit_Star() => UiText.Set(m_StarNum_Text, Stage.star.ToString(CultureInfo.InvariantCulture));
}
