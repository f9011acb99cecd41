using System.Collections;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The fail screen: a revival that first empties the tray, for gold or for a rewarded ad,
/// a restart through the level start screen, and the way home.</summary>
public class UI_Fail : UIParent
{
    public Vector3 uiStartPos;
    public Vector3 uiPos;

    /// <summary>Gold paid by one add-gold ad.</summary>
    public int goldNum = 100;

    /// <summary>Coins that carry that gold.</summary>
    public int createGoldNum = 10;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Main_Btn_Obj;
    public GameObject? m_Restart_Btn_Obj;
    public GameObject? m_Gold_Obj;
    public Text? m_GoldNum_Text;
    public GameObject? m_GoldImg_Obj;
    public GameObject? m_ReliveCoin_Btn_Obj;
    public Text? m_RelivePrice_Text;
    public GameObject? m_ReliveRV_Btn_Obj;
    public GameObject? m_AddGold_Btn_Obj;
    public Text? m_AddGoldNum_Text;
    public Text? m_LookNum_Text;
    public Text? m_Title_Text;
    public Text? m_Info_Text;

    protected override void Awake()
    {
        if (m_UI_Obj is not null)
            uiStartPos = m_UI_Obj.Transform.LocalPosition;
    }

    protected override void Start()
    {
        UiButtons.Bind(m_Main_Btn_Obj, OnClick_Main_Btn);
        UiButtons.Bind(m_Restart_Btn_Obj, OnClick_Restart_Btn);
        UiButtons.Bind(m_ReliveCoin_Btn_Obj, OnClick_ReliveCoin_Btn);
        UiButtons.Bind(m_ReliveRV_Btn_Obj, OnClick_ReliveRV_Btn);
        UiButtons.Bind(m_AddGold_Btn_Obj, OnClick_AddGold_Btn);
    }

    public override void OpenPanel()
    {
        m_Gold_Obj?.SetActive(false);
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        Init();
    }

    public void Init()
    {
        // The clock or the tray: the title says which ended the level.
        bool timeUp = UI_Play.instance is { IsTimeUp: true };
        UiText.SetKey(m_Title_Text, timeUp ? TextKeys.FailTitleTime : TextKeys.FailTitle);
        UiText.SetKey(m_Info_Text, timeUp ? TextKeys.FailInfoTime : TextKeys.FailInfo);
        if (m_UI_Obj is not null)
            m_UI_Obj.Transform.LocalPosition = uiStartPos - uiPos;
        StatisticData.instance?.OnStatistic_LevelFail(UserData.GetRecentLevel());
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_GameFailVar, "GameFail");
        m_Restart_Btn_Obj?.SetActive(UserData.GetPower() > 0 || UserData.IsInfinitePower());
        m_ReliveCoin_Btn_Obj?.SetActive(true);
        m_ReliveRV_Btn_Obj?.SetActive(UserData.GetFreeRelive() > 0);
        OnInit_AddGold();
        StartRoutine(IInit());
    }

    public IEnumerator IInit() => Revival.ShowPrice(m_RelivePrice_Text, m_GoldNum_Text, m_Gold_Obj);

    public void OnInit_Gold() => Revival.ShowGold(m_GoldNum_Text);

    public void OnInit_AddGold() => AdGoldCoins.Refresh(m_AddGold_Btn_Obj, m_AddGoldNum_Text, m_LookNum_Text, goldNum);

    public void OnClick_ReliveCoin_Btn()
    {
        if (!Revival.Buy(StartRevival))
            return;
        OnInit_Gold();
        OnClose();
    }

    public void OnClick_ReliveRV_Btn() => Revival.WatchAd(OnFreeRelive);

    public void OnFreeRelive()
    {
        Revival.Free(StartRevival);
        OnClose();
    }

    /// <summary>Restarts through the level start screen, which spends the power when the player starts.</summary>
    public void OnClick_Restart_Btn()
    {
        ScreenCalls.OpenWithKind(UIID.UI_StartGame, 1);
        OnClose();
    }

    public void OnClick_Main_Btn()
    {
        LevelServices.Ads.DestroyBanner();
        UIManager.CloseUIByID(UIID.UI_Play);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        OnClose();
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_ReturnMain, "Fail_ReturnMain");
    }

    public void OnClick_AddGold_Btn() => AdGoldCoins.WatchAd(OnAddGold);

    public void OnAddGold() => AdGoldCoins.Pay(this, IOnAddGold(), OnInit_AddGold);

    public IEnumerator IOnAddGold() => AdGoldCoins.Fly(this, m_GoldNum_Text, m_GoldImg_Obj?.Transform, goldNum, createGoldNum, OnInit_Gold);

    /// <summary>Every way out passes here: a level revived from this screen goes on with its star count at 0.</summary>
    public void OnClose()
    {
        UI_Config.Instance.stageCache.star = 0;
        UIManager.CloseUI(GameObject, true);
    }

    private static void StartRevival()
    {
        if (UI_Play.instance is { } play)
            play.OnReliveGame_2();
    }

    /// <summary>Back leaves the lost level for home.</summary>
    public override void OnBack() => UiButtons.Press(m_Main_Btn_Obj);

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }
}
