/*
 * Runs the ad-removal dialog, which sells ad removal alone or in a bundle. Opening it writes the
 * bundle's amounts into the labels, and a successful purchase hands its grant, with the closing of
 * the dialog, to a DelayedGrant. PayNow makes that grant happen at once, and disabling the screen
 * calls it too, so closing early does not lose a purchase.
 */
using System.Globalization;
using PilePick.Monetization;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The ad-removal offer: ad removal alone, or with gold and infinite power.</summary>
internal sealed class UI_NoADs : UIParent, IRewardInFlight
{
    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    public Text? m_PowerTime_Text;
    public Text? m_GoldNum_Text;
    public int powerTime = 3600;
    public int goldNum = 1000;
    /// <summary>Gold per flying coin.</summary>
    public int createGoldNum = 10;

    private readonly DelayedGrant grant = new();

    /// <summary>
    /// Only the close button is bound here; the buy buttons receive their success callbacks from
    /// the layout.
    /// </summary>
    protected override void Awake() => UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);

    /// <summary>
    /// Runs on every disable, bought or not, so GrantNow is also reached with nothing waiting.
    /// </summary>
    protected override void OnDisable() => PayNow();

    public void PayNow() => grant.GrantNow();

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        Init();
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }

    public void Init()
    {
        UiText.Set(m_PowerTime_Text, Formats.OnTimeText_3(powerTime));
        // The label shows the same field that Grant_1 pays, so the two cannot differ. The
        // invariant culture writes 1000 as "+1000" in any language.
        UiText.Set(m_GoldNum_Text, "+" + goldNum.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick_Close_Btn() => UIManager.CloseUI(GameObject, false);

    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    /// <summary>A new language: the bundle's duration is written again.</summary>
    public override void UpdateUi() => Init();

    /// <summary>Ad removal alone.</summary>
    public void OnBuy_Success_0() => grant.Run(this, Grant_0, OnClick_Close_Btn);

    /// <summary>Ad removal with gold and infinite power.</summary>
    public void OnBuy_Success_1() => grant.Run(this, Grant_1, OnClick_Close_Btn);

    /// <summary>
    /// Ads are removed before the home screen is refreshed, so the refresh sees the new state.
    /// </summary>
    private static void Grant_0()
    {
        StatisticData.instance?.OnStatistic_BuySuccess();
        ShopApplier.RemoveAds();
        EconomyHome.OnInit_UI_Main();
        // Hidden, not destroyed: with ads removed no request shows it again.
        GameAdvert.instance?.DestroyBanner();
    }

    private void Grant_1()
    {
        StatisticData.instance?.OnStatistic_BuySuccess();
        ShopApplier.PayNoAds(powerTime);
        EconomyHome.OnInit_Power();
        // The coins start from the gold label, or from the screen's centre object if there is no
        // label.
        EconomyHome.OnAddGold(goldNum, createGoldNum, (m_GoldNum_Text?.Transform ?? Transform).Position);
        EconomyHome.OnInit_UI_Main();
        GameAdvert.instance?.DestroyBanner();
    }
}
