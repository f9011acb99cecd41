using System.Numerics;
using PilePick.Foundations;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>Holds the level and offers resume, restart and home.</summary>
public class UI_Pause : UIScreen<UI_Pause>
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    public Vector3 uiStartPos;
    public Vector3 uiPos;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_Main_Btn_Obj;
    public GameObject? m_Restart_Btn_Obj;

    protected override void Awake()
    {
        if (m_UI_Obj is not null)
            uiStartPos = m_UI_Obj.Transform.LocalPosition;
    }

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
        UiButtons.Bind(m_Main_Btn_Obj, OnClick_Main_Btn);
        UiButtons.Bind(m_Restart_Btn_Obj, OnClick_Restart_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        Init();
    }

    public void Init()
    {
        if (m_UI_Obj is not null)
            m_UI_Obj.Transform.LocalPosition = uiStartPos - uiPos;
        LevelServices.Field?.OnPauseGame();
    }

    /// <summary>Resumes the level. The ad pressure is added once play runs again: the play sum
    /// counts nothing while the level stands paused.</summary>
    public void OnClick_Close_Btn()
    {
        OnClose();
        LevelServices.Ads.IsShowInterstitial_3(StaticData.AD_ReturnGame, "Pause_ReturnGame");
    }

    public void OnClick_Main_Btn()
    {
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_ReturnMain_Pause, "Pause_ReturnMain");
        UIManager.CloseUIByID(UIID.UI_Play);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        OnClose();
    }

    /// <summary>Starts the level again at once, for one power; without power the refill screen opens over the pause.</summary>
    public void OnClick_Restart_Btn()
    {
        if (!PowerApplier.SpendForLevel())
        {
            UIManager.OpenUI(UIID.UI_AddPower, UIID.UI_None);
            return;
        }
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_RestartGame, "");
        UI_Play.instance?.Init();
        OnClose();
    }

    public void OnClose()
    {
        UIManager.CloseUI(GameObject, true);
        // Only a held level plays on: one decided while the pause showed keeps its result.
        if (LevelServices.Field is { gameState: GameState.Pause } field)
            field.gameState = GameState.Playing;
    }

    /// <summary>Back resumes the level, as the resume button does.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }
}
