using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.App;

/// <summary>A screen or home page the command line asked for, shown once the loading screen has gone.</summary>
public sealed class StartChoices : Component
{
    public UIID? OpenScreen;

    /// <summary>The home page to show, through its tab as a player would.</summary>
    public int? OpenPage;

    // The loading screen comes up a few frames after the hub is loaded; what was asked for
    // waits until it has come and gone, so it stands on top of the home screen and its pages.
    private bool loadingSeen;
    // A tab pressed, and the game time since: the page is checked a moment later, when
    // anything that turns the pages on an opening has had its turn.
    private int? pressedPage;
    private float sincePressed;
    private const float CheckSeconds = 0.5f;
    // An ad asked for and not yet shown (or failed).
    private bool adPending;

    /// <summary>What was asked for is on screen: the choices have run and a requested ad shows.</summary>
    public bool Done => !Enabled && !adPending;

    protected override void Update()
    {
        if (!UI_Config.IsLoadedDone() || UIManager.InstanceOrNull is null)
            return;
        if (UIManager.IsShowing(UIID.UI_Loading))
        {
            loadingSeen = true;
            return;
        }
        if (!loadingSeen)
            return;
        UI_Main? home = UIManager.GetUi(UIID.UI_Main)?.GetComponent<UI_Main>();
        if (pressedPage is { } pressed)
        {
            sincePressed += Scene!.Time.DeltaTime;
            if (sincePressed < CheckSeconds)
                return;
            ReportPage(home, pressed);
            Enabled = false;
        }
        else if (OpenPage == OpenTargets.FullScreenAd)
        {
            if (home is { IsSettled: false })
                return;
            ShowAd();
            Enabled = false;
        }
        else if (OpenPage is { } page)
        {
            // The loading screen reopens the home screen as it goes, which then turns to its main
            // page; a page is chosen after that, and without opening the screen once more.
            if (home is { IsSettled: false })
                return;
            if (PressTab(home, page))
                pressedPage = page;
            else
                Enabled = false;
        }
        else if (OpenScreen is { } screen)
        {
            // A screen that takes a kind from its opener gets the first one; the prop shop the first prop.
            GameObject? opened = UIManager.OpenUI(screen, UIID.UI_None);
            opened?.GetComponent<IKindScreen>()?.Init(0);
            opened?.GetComponent<UI_BuyProp>()?.Init(ItemType.Hint, null);
            Log.Info($"--open: {screen} shown");
            Enabled = false;
        }
        else
        {
            Enabled = false;
        }
    }

    /// <summary>A full-screen ad of the network straight away, as soon as it has loaded.</summary>
    private void ShowAd()
    {
        if (GameAdvert.instance?.sdk is not { } network)
        {
            Log.Warn("--open: Ad needs the ad network, which this run does not have");
            return;
        }
        var ad = network.CreateInterstitial("showcase");
        adPending = true;
        ad.Loaded += () =>
        {
            ad.Show();
            adPending = false;
        };
        ad.FailedToLoad += error =>
        {
            adPending = false;
            Log.Warn($"--open: Ad did not load ({error})");
        };
        ad.Load(AdRequest.Empty());
        Log.Info("--open: Ad requested");
    }

    private static bool PressTab(UI_Main? home, int page)
    {
        bool open = page switch
        {
            UI_Main.ShopPage => UI_Main.IsShopOn,
            UI_Main.RankPage => UI_Main.IsRankOn,
            _ => true,
        };
        GameObject? tab = page switch
        {
            UI_Main.ShopPage => home?.m_Shop_Btn_Obj,
            UI_Main.RankPage => home?.m_Rank_Btn_Obj,
            _ => home?.m_Main_Btn_Obj,
        };
        if (!open || tab?.GetComponent<Button>() is not { } button)
        {
            Log.Warn($"--open: {OpenTargets.NameOfPage(page)} is switched off in this build; the home screen is shown");
            return false;
        }
        button.onClick.Invoke();
        return true;
    }

    private static void ReportPage(UI_Main? home, int page)
    {
        int? showing = home?.m_ScrollView_Obj?.GetComponent<ScrollPageTool>()?.GetCurrentPageIndex();
        if (showing == page)
            Log.Info($"--open: {OpenTargets.NameOfPage(page)} shown");
        else
            Log.Warn($"--open: {OpenTargets.NameOfPage(page)} was pressed, but the home screen shows page {showing}");
    }
}
