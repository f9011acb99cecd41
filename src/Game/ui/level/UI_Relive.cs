using System.Collections;
using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The revival offer when the clock has run out: more time for gold, or for a rewarded ad
/// while free revivals last; declining leads to the fail screen.</summary>
public class UI_Relive : UIScreen<UI_Relive>
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    /// <summary>Gold paid by one add-gold ad.</summary>
    public int goldNum = 100;

    /// <summary>Coins that carry that gold.</summary>
    public int createGoldNum = 10;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_Gold_Obj;
    public Text? m_GoldNum_Text;
    public Text? m_AddGameTime_Text;
    public GameObject? m_Relive_Btn_Obj;
    public Text? m_RelivePrice_Text;
    public GameObject? m_FreeRelive_Btn_Obj;
    public GameObject? m_AddGold_Btn_Obj;
    public Text? m_AddGoldNum_Text;
    public Text? m_LookNum_Text;

    /// <summary>Where the coins land: the home screen's gold icon once it is set; this screen's own gold display until then.</summary>
    public GameObject? goldTarget;

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
        UiButtons.Bind(m_Relive_Btn_Obj, OnClick_Relive_Btn);
        UiButtons.Bind(m_FreeRelive_Btn_Obj, OnClick_FreeRelive_Btn);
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
        m_Relive_Btn_Obj?.SetActive(true);
        m_FreeRelive_Btn_Obj?.SetActive(UserData.GetFreeRelive() > 0);
        OnInit_AddGold();
        StartRoutine(IInit());
    }

    public IEnumerator IInit()
    {
        UiText.Set(m_AddGameTime_Text, "+" + StaticData.reliveAddGameTime.ToString(CultureInfo.InvariantCulture));
        yield return Revival.ShowPrice(m_RelivePrice_Text, m_GoldNum_Text, m_Gold_Obj);
    }

    public void OnInit_Gold() => Revival.ShowGold(m_GoldNum_Text);

    public void OnInit_AddGold() => AdGoldCoins.Refresh(m_AddGold_Btn_Obj, m_AddGoldNum_Text, m_LookNum_Text, goldNum);

    public void OnClick_Relive_Btn()
    {
        if (!Revival.Buy(StartRevival))
            return;
        OnInit_Gold();
        OnClose();
    }

    public void OnClick_FreeRelive_Btn() => Revival.WatchAd(OnFreeRelive);

    public void OnFreeRelive()
    {
        Revival.Free(StartRevival);
        OnClose();
    }

    /// <summary>Declines the offer: the fail screen.</summary>
    public void OnClick_Close_Btn()
    {
        OnClose();
        UIManager.OpenUI(UIID.UI_Fail, UIID.UI_None);
    }

    public void OnClose() => UIManager.CloseUI(GameObject, true);

    public void OnClick_AddGold_Btn() => AdGoldCoins.WatchAd(OnAddGold);

    public void OnAddGold() => AdGoldCoins.Pay(this, IOnAddGold(), OnInit_AddGold);

    public IEnumerator IOnAddGold() => AdGoldCoins.Fly(this, m_GoldNum_Text, (goldTarget ?? m_Gold_Obj)?.Transform, goldNum, createGoldNum, OnInit_Gold);

    // The revival runs on the play screen, which stays open, so closing this screen does not stop it.
    private static void StartRevival()
    {
        if (UI_Play.instance is { } play)
            play.OnReliveGame();
    }

    /// <summary>Back declines the offer.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }
}
