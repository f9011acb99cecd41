using System.Collections;
using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>Sells a pack of one prop for gold, and pays a little gold for a rewarded ad.</summary>
public class UI_BuyProp : UIParent
{
    public int buyType;
    public int buyPrice;
    public int buyNum;
    public Action? action;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Gold_Obj;
    public Text? m_GoldNum_Text;
    public Image? m_Prop_Img;
    public Text? m_AddPropNum_Text;
    public GameObject? m_Buy_Btn_Obj;
    public Text? m_BuyPrice_Text;
    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_AddGold_Btn_Obj;
    public Text? m_AddGoldNum_Text;
    public Text? m_LookADNum_Text;

    protected override void Start()
    {
        UiButtons.Bind(m_Buy_Btn_Obj, OnClick_Buy_Btn);
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
        UiButtons.Bind(m_AddGold_Btn_Obj, OnClick_AddGold_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
    }

    public void Init(int _type, Action? _action)
    {
        action = _action;
        buyType = _type;
        if (PropPack.TryGet(_type, out int price, out int num))
        {
            buyPrice = price;
            buyNum = num;
        }
        if (m_Prop_Img is not null && Artwork.Prop(buyType) is { } art)
            m_Prop_Img.sprite = art;
        UiText.Set(m_BuyPrice_Text, buyPrice.ToString(CultureInfo.InvariantCulture));
        UiText.Set(m_AddPropNum_Text, "+" + buyNum.ToString(CultureInfo.InvariantCulture));
        StartRoutine(IInit());
    }

    public IEnumerator IInit()
    {
        OnInit_Gold();
        m_Gold_Obj?.SetActive(false);
        m_AddGold_Btn_Obj?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        m_Gold_Obj?.SetActive(true);
        // The daily limit is checked on every opening, not only after an ad paid out here.
        OnInit_AddGold_Btn();
    }

    public void OnInit_Gold() => UiText.Set(m_GoldNum_Text, UserData.GetGold().ToString(CultureInfo.InvariantCulture));

    public void OnClick_Buy_Btn()
    {
        if (!PropApplier.Buy(buyType, buyPrice, buyNum))
        {
            ScreenCalls.ShowPrompt(ScreenCalls.GoldShortPrompt);
            return;
        }
        action?.Invoke();
        OnClose();
    }

    public void OnClick_Close_Btn() => OnClose();

    /// <summary>Closes and refreshes the screen that asked: the start screen for the boosts, the play screen for the in-level props.</summary>
    public void OnClose()
    {
        bool fromPlay = buyType is ItemType.Hint or ItemType.CoolTime or ItemType.Return;
        // Only the play screen paused the field to open this screen. Opened from the start screen,
        // the field may hold a decided level; setting it playing would restart that level's clock.
        if (fromPlay && LevelServices.Field is { gameState: GameState.Pause } field)
            field.gameState = GameState.Playing;
        UIManager.CloseUI(GameObject, true);
        if (fromPlay)
            UI_Play.instance?.OnInit_Btn();
        else if (buyType is ItemType.Magnet or ItemType.AddLevelTime)
            UI_StartGame.instance?.OnInit_Btn();
    }

    public void OnClick_AddGold_Btn() => LevelServices.Ads.ShowRequestRewardBasedVideo("BuyProp_AddGold", OnAddGold);

    /// <summary>An ad paid out: coins of two gold each fly to the gold display.</summary>
    public void OnAddGold()
    {
        ShopApplier.TakeFreeGoldDraw();
        OnInit_AddGold_Btn();
        int coins = ShopTables.Shipped.AdGold / 2;
        for (int i = 0; i < coins; i++)
            LevelEffects.FlyPooledGold(m_AddGold_Btn_Obj?.Transform.Position ?? Transform.Position, m_Gold_Obj?.Transform, Transform, 2, OnInit_Gold);
    }

    public void OnInit_AddGold_Btn()
    {
        UiText.Set(m_AddGoldNum_Text, "+" + ShopTables.Shipped.AdGold.ToString(CultureInfo.InvariantCulture));
        int left = StaticData.addGold_LookADNum - UserData.GetFreeDrawGoldNum();
        UiText.Set(m_LookADNum_Text, left.ToString(CultureInfo.InvariantCulture));
        m_AddGold_Btn_Obj?.SetActive(left > 0);
    }

    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    public override void ClosePanel(bool isAnim)
    {
        m_AddGold_Btn_Obj?.SetActive(false);
        m_Gold_Obj?.SetActive(false);
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }
}
