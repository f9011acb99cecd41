/*
 * Drives one offer card: it writes the amounts, counts the offer's time down and pays the reward
 * after a purchase. The screen calls Init when it shows the card, and FixedUpdate then closes the
 * screen once the stored time runs below zero. A successful purchase goes through a DelayedGrant,
 * which runs Grant and AfterGrant; disabling the card first forces the grant, so closing the
 * screen does not drop it.
 */
using System.Globalization;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>One special offer: gold, props, infinite power and, for some, ad removal.</summary>
internal sealed class UI_SpecialOffer_Item : Component, IRewardInFlight
{
    /// <summary>
    /// Set by the layout to the card's place in the offer list; here it only labels the click
    /// statistic.
    /// </summary>
    public int itemID;
    public int goldNum = 200;
    /// <summary>Gold per flying coin.</summary>
    public int createGoldNum = 10;
    public int powerTime = 3600;
    public int hintNum = 5;
    public int coolTimeNum = 5;
    public int magnetNum = 5;
    public int adddLevelTimeNum = 5;
    /// <summary>
    /// Read by UI_SpecialOffer too, to leave this offer out once ads are removed.
    /// </summary>
    public bool isNoADs;

    public Text? m_CoolTime_Text;
    public Text? m_GoldNum_Text;
    public Text? m_PowerTime_Text;
    public Text? m_HintNum_Text;
    public Text? m_CoolTimeNum_Text;
    public Text? m_MagnetNum_Text;
    public Text? m_AdddLevelTimeNum_Text;
    public GameObject? m_Buy_Btn_Obj;

    private readonly DelayedGrant grant = new();

    /// <summary>
    /// Null when no offer screen is registered; Init then just writes the labels and closing does
    /// nothing.
    /// </summary>
    private static UI_SpecialOffer? Screen => UI_SpecialOffer.instance;

    protected override void Awake() => UiButtons.Bind(m_Buy_Btn_Obj, OnClick_Buy_Btn);

    protected override void OnDisable() => PayNow();

    public void PayNow() => grant.GrantNow();

    public void Init()
    {
        // An ad-removal offer is useless to a player without ads, so the screen is asked for
        // another card. If no other is usable, the screen shows this one again but calls
        // OnInit_Labels instead of Init, which keeps the two from calling each other endlessly.
        if (UserData.IsRemoveADS() && isNoADs && Screen is { } screen)
        {
            screen.Init(GameObject);
            return;
        }
        OnInit_Labels();
    }

    /// <summary>The countdown and the amounts.</summary>
    public void OnInit_Labels()
    {
        UiText.Set(m_CoolTime_Text, Formats.GetTimeText_Hour(UserData.GetSpecialOffer()));
        UiText.Set(m_GoldNum_Text, goldNum.ToString(CultureInfo.InvariantCulture));
        UiText.Set(m_PowerTime_Text, Formats.OnTimeText_3(powerTime));
        UiText.Set(m_HintNum_Text, Times(hintNum));
        UiText.Set(m_CoolTimeNum_Text, Times(coolTimeNum));
        UiText.Set(m_MagnetNum_Text, Times(magnetNum));
        UiText.Set(m_AdddLevelTimeNum_Text, Times(adddLevelTimeNum));
    }

    protected override void FixedUpdate()
    {
        // Only the current card may act on the timer; another one still active must not close the
        // screen.
        if (Screen is { } screen && screen.m_CurItem_Obj != GameObject)
            return;
        float left = UserData.GetSpecialOffer();
        // Exactly 0 still counts as running. Below it, the label is set to zero so no negative
        // time shows, and closing through the screen also draws the next offer.
        if (left < 0f)
        {
            UiText.Set(m_CoolTime_Text, Formats.GetTimeText_Hour(0f));
            OnClick_Close_Btn();
            return;
        }
        UiText.Set(m_CoolTime_Text, Formats.GetTimeText_Hour(left));
    }

    /// <summary>
    /// Records the click only; the reward waits for OnBuy_Success from the store button.
    /// </summary>
    public void OnClick_Buy_Btn() => StatisticData.instance?.OnStatistic_SpecialOffer_ClickBuy(itemID);

    public void OnClick_Close_Btn() => Screen?.OnClick_Close_Btn();

    public void OnBuy_Success() => grant.Run(this, Grant, AfterGrant);

    /// <summary>
    /// Pays everything, then ends the offer before the main screen is refreshed, so that the
    /// refresh sees the offer as over. The coins start from the gold label, or from the card itself
    /// if there is no label.
    /// </summary>
    private void Grant()
    {
        StatisticData.instance?.OnStatistic_BuySuccess();
        ShopApplier.PayOffer(isNoADs, hintNum, magnetNum, coolTimeNum, adddLevelTimeNum, powerTime);
        EconomyHome.OnInit_Power();
        EconomyHome.OnAddGold(goldNum, createGoldNum, (m_GoldNum_Text?.Transform ?? Transform).Position);
        ShopApplier.EndOffer();
        EconomyHome.OnInit_UI_Main();
    }

    /// <summary>
    /// Closing comes after the grant because it hides the card, and by then the offer has been
    /// ended.
    /// </summary>
    private void AfterGrant()
    {
        if (isNoADs)
            EconomyHome.OnInit_UI_Main();
        OnClick_Close_Btn();
    }

    private static string Times(int n) => "x" + n.ToString(CultureInfo.InvariantCulture);
}
