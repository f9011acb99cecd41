/*
 * Shows a bundle's contents and pays them out. Init writes the amounts and, for an ad bundle,
 * reads the stored count of watched ads; each rewarded ad then goes through OnADsDraw, which
 * counts it and calls OnBuy_Success once the bundle is earned. The store's buy button calls
 * OnBuy_Success directly. Props and power are paid there at once, while the gold is carried by a
 * coin run that is paid off if the item is disabled first.
 */
using System.Collections;
using System.Globalization;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>A shop bundle: gold, the four props and a span of infinite power, earned by watching
/// <see cref="adsNum"/> rewarded ads or through its buy control.</summary>
public sealed class UI_Shop_Item_2 : Component, IRewardInFlight
{
    /// <summary>
    /// The shop layout overwrites the amounts, the kind, the ad count and the name before the item
    /// wakes; createGoldNum keeps its default there.
    /// </summary>
    public int goldNum = 100;
    public int hintNum = 2;
    public int magnetNum = 2;
    public int coolTimeNum = 2;
    public int addTimeNum = 2;
    /// <summary>Seconds of infinite power; 0 or less hides the power part.</summary>
    public int powerTime = 3600;
    public int createGoldNum = 10;
    public ShopBtnType btnType = ShopBtnType.Buy_Btn;
    public int adsNum = 1;
    /// <summary>Key of the stored ad counter and part of the ad placement name.</summary>
    public string itemName = "Shop_Item_0";
    /// <summary>
    /// Copy of the stored ad counter, taken by Init for ad bundles and renewed after each ad.
    /// OnADsDraw passes it on as the count so far, so it must be current before an ad pays out.
    /// </summary>
    public int curNum;

    public Text? m_GoldNum_Text;
    public Text? m_HintNum_Text;
    public Text? m_MagnetNum_Text;
    public Text? m_CoolTimeNum_Text;
    public Text? m_AddTimeNum_Text;
    public GameObject? m_Power_Obj;
    public Text? m_PowerTime_Text;
    public GameObject? m_ADsDraw_Btn_Obj;
    public Slider? m_ADsNum_Slider;
    public Text? m_ADsNum_Text;

    /// <summary>
    /// Payouts of this item share this one run, so UnpaidGold and PayNow cover them together.
    /// </summary>
    private readonly CoinRun coins = new();

    /// <summary>Gold of this item's coins still to fly home; paid at once if the page hides first.</summary>
    public int UnpaidGold => coins.Unpaid;

    protected override void Awake() => UiButtons.Bind(m_ADsDraw_Btn_Obj, OnClick_ADsDraw_Btn);

    protected override void OnEnable() => Init();

    protected override void OnDisable() => PayNow();

    public void PayNow() => coins.PayRest();

    public void Init()
    {
        UiText.Set(m_GoldNum_Text, Num(goldNum));
        UiText.Set(m_HintNum_Text, "x" + Num(hintNum));
        UiText.Set(m_MagnetNum_Text, "x" + Num(magnetNum));
        UiText.Set(m_CoolTimeNum_Text, "x" + Num(coolTimeNum));
        UiText.Set(m_AddTimeNum_Text, "x" + Num(addTimeNum));
        if (powerTime <= 0)
        {
            m_Power_Obj?.SetActive(false);
        }
        else
        {
            m_Power_Obj?.SetActive(true);
            UiText.Set(m_PowerTime_Text, Formats.OnTimeText_3(powerTime));
        }

        // A bundle without an ad button has no progress to show either, so only its amounts are
        // refreshed.
        if (m_ADsDraw_Btn_Obj is null)
            return;
        m_ADsDraw_Btn_Obj.SetActive(false);
        if (btnType != ShopBtnType.FreeDraw_Btn)
            return;
        m_ADsDraw_Btn_Obj.SetActive(true);
        curNum = UserData.GetLookAdsNum(itemName);
        ShowProgress(false);
        // With a single ad there is no progress worth showing, so bar and caption stay hidden.
        if (adsNum <= 1)
            return;
        ShowProgress(true);
        OnInit_ADsNum();
    }

    public void OnClick_ADsDraw_Btn()
    {
        if (GameAdvert.instance is { } advert)
            advert.ShowRequestRewardBasedVideo("ADsDraw_" + itemName, OnADsDraw);
        else
            Log.Warn("No ad service: the bundle's video cannot be shown.");
    }

    /// <summary>One rewarded ad watched for this bundle.</summary>
    public void OnADsDraw()
    {
        // The rules decide whether this ad completes the bundle. The counter is then read back
        // from the store, not computed here, so the display follows whatever was saved.
        bool pays = ShopApplier.CountBundleAd(itemName, curNum, adsNum);
        curNum = UserData.GetLookAdsNum(itemName);
        if (!pays)
        {
            OnInit_ADsNum();
            return;
        }
        if (adsNum > 1)
            OnInit_ADsNum();
        OnBuy_Success();
    }

    /// <summary>
    /// Shared end of both routes, the store purchase and the last ad. PayBundle takes no gold: that
    /// amount travels only with the coin run started last.
    /// </summary>
    public void OnBuy_Success()
    {
        StatisticData.instance?.OnStatistic_BuySuccess();
        ShopApplier.PayBundle(hintNum, magnetNum, coolTimeNum, addTimeNum, powerTime);
        EconomyHome.OnInit_Power();
        coins.Start(this, m_GoldNum_Text?.Transform, goldNum, createGoldNum);
    }

    /// <summary>
    /// Returns the coin flight as a routine for the caller to run, where OnBuy_Success has the run
    /// start it on this item.
    /// </summary>
    public IEnumerator IOnAddGold() => coins.IFly(m_GoldNum_Text?.Transform, Transform, goldNum, createGoldNum);

    private void OnInit_ADsNum()
    {
        UiSlider.Set(m_ADsNum_Slider, curNum, adsNum);
        UiText.Set(m_ADsNum_Text, Num(curNum) + "/" + Num(adsNum));
    }

    private void ShowProgress(bool show)
    {
        m_ADsNum_Slider?.GameObject.SetActive(show);
        m_ADsNum_Text?.GameObject.SetActive(show);
    }

    /// <summary>
    /// Invariant formatting keeps the digits and sign the same whatever the device's culture.
    /// </summary>
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
