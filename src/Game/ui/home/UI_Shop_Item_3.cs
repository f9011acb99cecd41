/*
 * Runs a gold pack in one of two kinds, chosen by btnType. Init shows either the buy button or the
 * free draw with the draws left, and switches the whole item off when none are left; UI_Shop
 * switches it on again when the page next shows, which runs Init anew. Both kinds pay through one
 * coin run, and disabling the item pays whatever is still in flight.
 */
using System.Collections;
using System.Globalization;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>A shop gold pack: a free gold draw for one rewarded ad, a limited number of times a
/// day, or gold through its buy control.</summary>
public sealed class UI_Shop_Item_3 : Component, IRewardInFlight
{
    public const string FreeDrawPlacement = "Shop_FreeDraw";

    public int goldNum = 100;
    public int createGoldNum = 10;
    public ShopBtnType btnType = ShopBtnType.Buy_Btn;

    public Text? m_GoldNum_Text;
    public GameObject? m_FreeDraw_Btn_Obj;
    public Text? m_FreeDrawNum_Text;
    public GameObject? m_Buy_Btn_Obj;

    private readonly CoinRun coins = new();

    /// <summary>Gold of this item's coins still to fly home; paid at once if the page hides first.</summary>
    public int UnpaidGold => coins.Unpaid;

    /// <summary>Free draws left today.</summary>
    public static int FreeDrawsLeft => ShopRules.FreeGoldDrawsLeft(UserData.GetFreeDrawGoldNum(), ShopTables.Shipped);

    protected override void Awake() => UiButtons.Bind(m_FreeDraw_Btn_Obj, OnClick_FreeDraw_Btn);

    protected override void OnEnable() => Init();

    protected override void OnDisable() => PayNow();

    public void PayNow() => coins.PayRest();

    /// <summary>
    /// Both buttons are hidden first, so a pack never keeps the button of the other kind.
    /// </summary>
    public void Init()
    {
        UiText.Set(m_GoldNum_Text, goldNum.ToString(CultureInfo.InvariantCulture));
        m_FreeDraw_Btn_Obj?.SetActive(false);
        m_Buy_Btn_Obj?.SetActive(false);
        // Returns before the daily count is looked at, so a bought pack stays visible when the
        // free draws are used up.
        if (btnType == ShopBtnType.Buy_Btn)
        {
            m_Buy_Btn_Obj?.SetActive(true);
            return;
        }
        // The revival and fail screens read and raise the same stored count, so a draw taken there
        // also lowers what is left here.
        if (ShopRules.CanDrawFreeGold(UserData.GetFreeDrawGoldNum(), ShopTables.Shipped))
        {
            UiText.Set(m_FreeDrawNum_Text, FreeDrawsLeft.ToString(CultureInfo.InvariantCulture));
            m_FreeDraw_Btn_Obj?.SetActive(true);
        }
        else
        {
            // Disabling the item runs OnDisable, and with it PayNow, so coins still flying are
            // paid before the pack disappears.
            GameObject.SetActive(false);
        }
    }

    public void OnClick_FreeDraw_Btn()
    {
        if (GameAdvert.instance is { } advert)
            advert.ShowRequestRewardBasedVideo(FreeDrawPlacement, OnFreeDraw);
        else
            Log.Warn("No ad service: the free gold video cannot be shown.");
    }

    /// <summary>The free draw's ad has paid out.</summary>
    public void OnFreeDraw()
    {
        // The draw is counted first so that Init sees the new number. Init comes last because on
        // the day's final draw it disables the item: the coins must already have started, and
        // OnDisable then pays them at once.
        ShopApplier.TakeFreeGoldDraw();
        coins.Start(this, m_GoldNum_Text?.Transform, goldNum, createGoldNum);
        Init();
    }

    public void OnBuy_Success()
    {
        StatisticData.instance?.OnStatistic_BuySuccess();
        coins.Start(this, m_GoldNum_Text?.Transform, goldNum, createGoldNum);
    }

    /// <summary>
    /// Pays the pack's gold without counting a draw or sending a purchase statistic, as OnAddGold
    /// does.
    /// </summary>
    public void OnClick_Get_Btn() => coins.Start(this, m_GoldNum_Text?.Transform, goldNum, createGoldNum);

    public void OnAddGold() => coins.Start(this, m_GoldNum_Text?.Transform, goldNum, createGoldNum);

    public IEnumerator IOnAddGold() => coins.IFly(m_GoldNum_Text?.Transform, Transform, goldNum, createGoldNum);
}
