/*
 * Plays rewarded videos against the shop's ad-driven items and checks what is counted, paid and
 * reported. The constructor builds the page with its own canvas and event system, starts the ads
 * and marks the rewarded one as loaded, so a button press can show it. Watch then raises the ad's
 * events by hand in the order of a real viewing, with or without the reward.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Tests.Monetization;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class ShopAdTests : AdvertFixture, IDisposable
{
    private readonly UI_Shop shop;
    private readonly FakeAd ad;
    private readonly Finger finger;

    public ShopAdTests()
    {
        // The page on a canvas with an event system, as the home screen's pages are.
        GameObject page = UiFactory.CreateElement(Engine.Scene, "Page", null);
        page.AddComponent<Canvas>();
        page.AddComponent<EventSystem>();
        shop = UI_ShopLayout.Build(new UiBuilder(Engine.Scene), page.Transform);
        finger = new Finger(Engine);
        StartAds();
        ad = Sdk.Last("rewarded");
        // Without a loaded ad the presses in the tests would have no video to show.
        ad.RaiseLoaded();
    }

    /// <summary>
    /// The reward is raised between opening and closing, and a skipped video leaves only that event
    /// out. The second played at the end lets the shop handle the result before the test looks.
    /// </summary>
    private void Watch(GameObject? button, bool rewarded)
    {
        finger.Click(button!);
        ad.RaiseOpening();
        if (rewarded)
            ad.RaiseReward();
        ad.RaiseClosed();
        Play(1f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyARewardedVideoCountsForABundle(bool rewarded, int counted)
    {
        UI_Shop_Item_2 bundle = shop.items.OfType<UI_Shop_Item_2>().First(b => b.btnType == ShopBtnType.FreeDraw_Btn);
        Watch(bundle.m_ADsDraw_Btn_Obj, rewarded);
        Assert.Equal(counted, UserData.GetLookAdsNum(bundle.itemName));
        // Expected in both cases: the placement is reported whether or not the video earns its
        // reward.
        Assert.Contains(Reports, r => r.value == "ADsDraw_" + bundle.itemName);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyARewardedVideoPaysAFreeDraw(bool rewarded, int draws)
    {
        UI_Shop_Item_3 free = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.FreeDraw_Btn);
        int gold = UserData.GetGold();
        Watch(free.m_FreeDraw_Btn_Obj, rewarded);
        // Gives the coins time to arrive, since the gold is compared with the full amount.
        Play(2f);
        Assert.Equal(draws, UserData.GetFreeDrawGoldNum());
        Assert.Equal(gold + draws * free.goldNum, UserData.GetGold());
        Assert.Contains(Reports, r => r.value == UI_Shop_Item_3.FreeDrawPlacement);
    }

    // A bundle earned by ads counts as a purchase; the daily free gold does not.
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void ABundleEarnedByAdsIsReportedAsAPurchaseButFreeGoldIsNot(bool bundle, int purchaseReports)
    {
        GameObject? button;
        if (bundle)
        {
            UI_Shop_Item_2 item = shop.items.OfType<UI_Shop_Item_2>().First(b => b.btnType == ShopBtnType.FreeDraw_Btn);
            // With one video needed, a single viewing completes the bundle. Init must follow, so
            // that the item takes up the new count.
            item.adsNum = 1;
            item.Init();
            button = item.m_ADsDraw_Btn_Obj;
        }
        else
        {
            button = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.FreeDraw_Btn).m_FreeDraw_Btn_Obj;
        }

        Watch(button, rewarded: true);
        Play(2f);

        // Seven entries make one purchase, as each is reported in seven parts. Both cases must
        // still report the video's reward exactly once.
        Assert.Equal(purchaseReports, Reports.Count(r => r.eventName == "BuySuccess"));
        Assert.Single(Reports, r => r.eventName == "Advert_Reward");
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here instead
    /// of in the base. The finger is released first, while the engine still exists; the inner call
    /// then reaches the inherited Dispose, not this method, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        finger.Dispose();
        Dispose();
    }
}
