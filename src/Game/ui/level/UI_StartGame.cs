using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The level start screen: the two boosts chosen before a level, and the start button,
/// which costs one power.</summary>
public class UI_StartGame : UIScreen<UI_StartGame>, IKindScreen
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_Magnet_Btn_Obj;
    public Text? m_MagnetNum_Text;
    public GameObject? m_AddLevelTime_Btn_Obj;
    public Text? m_AddLevelTimeNum_Text;
    public GameObject? m_StartGame_Btn_Obj;

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
        UiButtons.Bind(m_Magnet_Btn_Obj, OnClick_Magnet_Btn);
        UiButtons.Bind(m_AddLevelTime_Btn_Obj, OnClick_AddLevelTime_Btn);
        UiButtons.Bind(m_StartGame_Btn_Obj, OnClick_StartGame_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        base.OpenPanel();
    }

    /// <summary>0 from the home screen (with a close button); any other value after a level.</summary>
    public void Init(int _type)
    {
        LevelServices.Ads.DestroyBanner();
        LevelServices.Ads.RequestBanner();
        m_Close_Btn_Obj?.SetActive(_type == 0);
        if (LevelServices.Field is { } field)
        {
            field.isUse_Magnet = false;
            field.isUse_AddLevelTime = false;
        }
        OnInit_Btn();
    }

    public void OnInit_Btn()
    {
        PropButton.RefreshBoost(m_Magnet_Btn_Obj, m_MagnetNum_Text, StaticData.unlockLevel_Magnet, UserData.GetMagnetNum());
        PropButton.RefreshBoost(m_AddLevelTime_Btn_Obj, m_AddLevelTimeNum_Text, StaticData.unlockLevel_AddLevelTime, UserData.GetAddLevelTimeNum());
    }

    public void OnClick_Magnet_Btn()
    {
        if (Toggle(m_Magnet_Btn_Obj, StaticData.unlockLevel_Magnet, ItemType.Magnet, LevelServices.Field?.isUse_Magnet ?? false) is bool on)
            LevelServices.Field!.isUse_Magnet = on;
    }

    public void OnClick_AddLevelTime_Btn()
    {
        if (Toggle(m_AddLevelTime_Btn_Obj, StaticData.unlockLevel_AddLevelTime, ItemType.AddLevelTime, LevelServices.Field?.isUse_AddLevelTime ?? false) is bool on)
            LevelServices.Field!.isUse_AddLevelTime = on;
    }

    /// <summary>The new selection, or null when the press selects nothing (locked, or no stock: the purchase screen opens).</summary>
    private static bool? Toggle(GameObject? button, int unlockLevel, int propCode, bool selected)
    {
        if (UserData.GetRecentLevel() < unlockLevel || LevelServices.Field is null)
            return null;
        if (PropPack.Get(propCode) <= 0)
        {
            ScreenCalls.Open<UI_BuyProp>(UIID.UI_BuyProp)?.Init(propCode, null);
            return null;
        }
        bool on = !selected;
        PropButton.Child(button, 2)?.SetActive(on);
        return on;
    }

    public void OnClick_Close_Btn()
    {
        LevelServices.Ads.DestroyBanner();
        UIManager.CloseUI(GameObject, true);
    }

    public void OnClick_StartGame_Btn()
    {
        if (!PowerApplier.SpendForLevel())
        {
            UIManager.OpenUI(UIID.UI_AddPower, UIID.UI_None);
            return;
        }
        UIManager.CloseUIByID(UIID.UI_Main);
        UIManager.CloseUI(GameObject, true);
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
    }

    /// <summary>Back closes the screen only where it has a close button: after a level there is nowhere to go back to.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    /// <summary>A new language: the boosts' unlock levels are written again.</summary>
    public override void UpdateUi() => OnInit_Btn();

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }
}
