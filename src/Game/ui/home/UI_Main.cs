using System.Collections;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The home screen: power and gold at the top, three pages (shop, main, rank) with tab
/// buttons below, and the way into levels and every economy screen. It runs the power recovery
/// clock while shown, and the economy screens call back into it to refresh what they changed.</summary>
public sealed partial class UI_Main : UIScreen<UI_Main>, IPageIndicator, IEconomyHome
{
    protected override ScreenClaim Claims => ScreenClaim.OnAwake | ScreenClaim.OnOpen;

    public GameObject? m_ScrollView_Obj;
    public Transform? m_Content_Tra;

    public GameObject? m_Top_Obj;
    public GameObject? m_Setting_Btn_Obj;
    /// <summary>Ends the game; shown only where there is a window to close.</summary>
    public GameObject? m_Quit_Btn_Obj;
    public GameObject? m_Bottom_Obj;

    /// <summary>Template setting: how many special offers the next one is drawn from.</summary>
    public int SpecialOfferItemNum = 1;

    /// <summary>False only while <see cref="Init"/> runs; gates the power step.</summary>
    public bool isStart;

    private bool placed;

    protected override void Awake()
    {
        base.Awake();
        OnStart_UI();
        BindButtons();
    }

    public override void OpenPanel()
    {
        m_Quit_Btn_Obj?.SetActive(Devices.Window.HasWindow);
        OnLayoutPages();
        Init();
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim) => base.ClosePanel(isAnim);

    /// <summary>A new language: the shop page's durations and prices are written again.</summary>
    public override void UpdateUi() => m_Shop_List_Obj?.GetComponent<UI_Shop>()?.Init();

    public void Init()
    {
        LevelServices.Ads.DestroyBanner();
        isStart = false;
        // Coming home from a level, left from its result or pause screen: the field empties, stops
        // taking taps, and the floor and tray hide behind the pages.
        LevelServices.Field?.OnReturnHome();
        OnInit_Power();
        OnInit_Gold();
        OnInit_Bottom_Obj();
        OnInit_UI_Main();
        StartRoutine(IInit());
        isStart = true;
    }

    /// <summary>Game seconds after an opening at which the screen turns to its main page.</summary>
    public const float SettleSeconds = 0.1f;

    /// <summary>False from an opening until the screen has turned to its main page.</summary>
    public bool IsSettled { get; private set; }

    public IEnumerator IInit()
    {
        IsSettled = false;
        yield return new WaitForSeconds(SettleSeconds);
        OnClick_Main_Btn();
        IsSettled = true;
    }

    protected override void FixedUpdate()
    {
        OnUpdate_RecoverPower();
        OnUpdate_SpecialOfferCoolTime();
    }

    /// <summary>The pages side by side in a strip three screens wide, and the tabs sharing the bar
    /// evenly. Run on every opening, so a window resized in between is followed.</summary>
    private void OnLayoutPages()
    {
        if (Transform is not RectTransform own)
            return;
        float w = own.rect.Width, h = own.rect.Height;
        if (m_Content_Tra is RectTransform content)
        {
            content.sizeDelta = new Vector2(3f * w, h);
            if (!placed)
                content.anchoredPosition = Vector2.Zero;
            for (int i = 0; i < content.ChildCount; i++)
            {
                if (content.GetChild(i) is RectTransform page)
                {
                    page.sizeDelta = new Vector2(w, h);
                    page.anchoredPosition = new Vector2(i * w, 0f);
                }
            }
        }
        int n = m_Btn_List_Tra?.ChildCount ?? 0;
        bool first = !placed;
        placed = true;
        if (n == 0)
            return;
        if (m_CurBtnBG_Obj?.Transform is RectTransform highlight)
        {
            highlight.sizeDelta = new Vector2(w / n, highlight.sizeDelta.Y);
            // Placed once: later openings let it slide on from the tab it was behind.
            if (first)
                highlight.anchoredPosition = new Vector2(0f, highlight.anchoredPosition.Y);
        }
        for (int i = 0; i < n; i++)
        {
            if (m_Btn_List_Tra!.GetChild(i) is RectTransform tab)
            {
                tab.sizeDelta = new Vector2(w / n, tab.sizeDelta.Y);
                tab.anchoredPosition = new Vector2(i * w / n, tab.anchoredPosition.Y);
            }
        }
    }

    /// <summary>Moves the top of the screen clear of a notch or status bar.</summary>
    private void OnStart_UI()
    {
        float a = UI_Config.InstanceOrNull?.ScreenSafeArea ?? 0f;
        if (a == 0f)
            return;
        if (m_Top_Obj is not null)
            m_Top_Obj.Transform.Position -= new Vector3(0f, a, 0f);
        foreach (GameObject? obj in new[] { m_LevelChest_Btn_Obj, m_StarChest_Btn_Obj, m_SavingPot_Btn_Obj, m_NoADs_Btn_Obj, m_SpecialOffer_Btn_Obj, m_Shop_Title_Obj })
        {
            if (obj is not null)
                obj.Transform.LocalPosition -= new Vector3(0f, a, 0f);
        }
        if (m_Shop_List_Obj?.Transform is RectTransform list)
        {
            list.LocalPosition -= new Vector3(0f, a / 2f, 0f);
            list.sizeDelta = new Vector2(list.sizeDelta.X, list.sizeDelta.Y - a);
        }
    }

    private void BindButtons()
    {
        UiButtons.Bind(m_LevelChest_Btn_Obj, OnClick_LevelChest_Btn);
        UiButtons.Bind(m_StarChest_Btn_Obj, OnClick_StarChest_Btn);
        UiButtons.Bind(m_SavingPot_Btn_Obj, OnClick_SavingPot_Btn);
        UiButtons.Bind(m_NoADs_Btn_Obj, OnClick_NoADs_Btn);
        UiButtons.Bind(m_SpecialOffer_Btn_Obj, OnClick_SpecialOffer_Btn);
        UiButtons.Bind(m_StartGame_Btn_Obj, OnClick_StartGame_Btn);
        UiButtons.Bind(m_Gift_Btn_Obj, OnClick_Gift_Btn);
        UiButtons.Bind(m_AddGold_Btn_Obj, OnClick_AddGold_Btn);
        UiButtons.Bind(m_AddPower_Btn_Obj, OnClick_AddPower_Btn);
        UiButtons.Bind(m_Setting_Btn_Obj, OnClick_Setting_Btn);
        UiButtons.Bind(m_Quit_Btn_Obj, OnClick_Quit_Btn);
        UiButtons.Bind(m_Shop_Btn_Obj, OnClick_Shop_Btn);
        UiButtons.Bind(m_Main_Btn_Obj, OnClick_Main_Btn);
        UiButtons.Bind(m_Rank_Btn_Obj, OnClick_Rank_Btn);
    }

    /// <summary>Back on the shop or rank page returns to the main page, as its tab does; the main
    /// page has nothing beneath it.</summary>
    public override void OnBack()
    {
        if (m_ScrollView_Obj?.GetComponent<ScrollPageTool>() is { } pages && pages.GetCurrentPageIndex() != MainPage)
            UiButtons.Press(m_Main_Btn_Obj);
    }

    public void OnClick_SavingPot_Btn() => UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None);

    public void OnClick_NoADs_Btn() => UIManager.OpenUI(UIID.UI_NoADs, UIID.UI_None);

    public void OnClick_SpecialOffer_Btn() => UIManager.OpenUI(UIID.UI_SpecialOffer, UIID.UI_None);

    public void OnClick_StartGame_Btn() => ScreenCalls.OpenWithKind(UIID.UI_StartGame, 0);

    public void OnClick_AddGold_Btn() => OnClick_Shop_Btn();

    public void OnClick_AddPower_Btn()
    {
        if (UserData.GetPower() < StaticData.maxPower)
            UIManager.OpenUI(UIID.UI_AddPower, UIID.UI_None);
        else
            ScreenCalls.ShowPrompt(UI_Prompt.PowerFull);
    }

    /// <summary>Ends the run the way closing the window does, so everything is saved on the way out.</summary>
    public void OnClick_Quit_Btn() => Application.RequestQuit();

    public void OnClick_Setting_Btn() => UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
}
