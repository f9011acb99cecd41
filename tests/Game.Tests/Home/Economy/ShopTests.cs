/*
 * Tests the shop page's bundles, gold packs and free draws through the items of one page built per
 * test. Video bundles and free draws are driven by calling their methods directly, while paid
 * items go through a press and a confirmed purchase. Props and power arrive at once but gold comes
 * coin by coin, so several tests play time between checks or hide the page midway.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class ShopTests : EconomyFixture
{
    private readonly UI_Shop shop;

    public ShopTests() => shop = UI_ShopLayout.Build(Ui, Root.Transform);

    private UI_Shop_Item_2 AdBundle(int adsNum)
    {
        UI_Shop_Item_2 bundle = shop.items.OfType<UI_Shop_Item_2>().First(b => b.btnType == ShopBtnType.FreeDraw_Btn);
        // Init is called after the change because it redraws the progress bar and label from the
        // new count.
        bundle.adsNum = adsNum;
        bundle.Init();
        return bundle;
    }

    // ads needed, rewarded ads watched → progress label (null: no bar), bundles granted
    [Theory]
    [InlineData(3, 0, "0/3", 0)]
    [InlineData(3, 1, "1/3", 0)]
    [InlineData(3, 2, "2/3", 0)]
    [InlineData(3, 3, "0/3", 1)]
    [InlineData(3, 4, "1/3", 1)]
    [InlineData(1, 1, null, 1)]
    [InlineData(1, 2, null, 2)]
    public void ABundleForVideosGrantsAtItsCountAndStartsAgain(int adsNum, int watched, string? label, int bundles)
    {
        UI_Shop_Item_2 bundle = AdBundle(adsNum);
        int hints = UserData.GetHintNum();
        // Each call stands for one rewarded video. Four videos at three per bundle grant one
        // bundle (4 / 3) and leave a count of one (4 % 3), shown as "1/3".
        for (int i = 0; i < watched; i++)
            bundle.OnADsDraw();

        // A bundle that needs one video has no progress to show, so its bar stays hidden and its
        // stored count returns to zero each time.
        Assert.Equal(label is not null, bundle.m_ADsNum_Slider!.GameObject.ActiveSelf);
        if (label is not null)
        {
            Assert.Equal(label, bundle.m_ADsNum_Text!.text);
            Assert.Equal(watched % adsNum, bundle.m_ADsNum_Slider.value);
        }
        Assert.Equal(hints + bundles * bundle.hintNum, UserData.GetHintNum());
        Assert.Equal(watched % adsNum, UserData.GetLookAdsNum(bundle.itemName));
    }

    [Fact]
    public void TheVideoCountOfABundleSurvivesAReopening()
    {
        UI_Shop_Item_2 bundle = AdBundle(3);
        bundle.OnADsDraw();
        // Hiding and showing the page makes it redraw, so the label must come from the saved
        // count.
        shop.GameObject.SetActive(false);
        shop.GameObject.SetActive(true);
        Assert.Equal("1/3", bundle.m_ADsNum_Text!.text);
    }

    [Fact]
    public void ABundleAddsItsPropsAndPowerAtOnceAndItsGoldCoinByCoin()
    {
        UI_Shop_Item_2 bundle = shop.items.OfType<UI_Shop_Item_2>().First(b => b.btnType == ShopBtnType.Buy_Btn);
        bundle.goldNum = 100;
        bundle.createGoldNum = 10;
        bundle.powerTime = 3600;
        // Starting from a nonzero time shows that power is added, not replaced: 100 + 3600 = 3700.
        UserData.SetInfinitePower(100f);
        int gold = UserData.GetGold();
        int magnets = UserData.GetMagnetNum();

        BuyAndConfirm(bundle.GameObject.Transform.Find("Buy")!.GameObject);

        Assert.Equal(3700f, UserData.GetInfinitePower());
        Assert.Equal(magnets + bundle.magnetNum, UserData.GetMagnetNum());
        // The first coin carries 11 and is paid with the confirmation. Steps of 11 reach 99 but
        // never 100, so the final check also proves that the remainder is paid.
        Assert.Equal(gold + 11, UserData.GetGold());
        // Brackets the coin interval: after 0.14 seconds the second coin has not been paid, and
        // 0.02 seconds later it has.
        Play(0.14f);
        Assert.Equal(gold + 11, UserData.GetGold());
        Play(0.02f);
        Assert.Equal(gold + 22, UserData.GetGold());
        Play(2f);
        Assert.Equal(gold + 100, UserData.GetGold());
    }

    [Fact]
    public void GoldOfCoinsNotYetOffWhenThePageHidesIsStillPaid()
    {
        UI_Shop_Item_3 pack = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.Buy_Btn);
        int gold = UserData.GetGold();
        ScrollTo(shop, pack.m_Buy_Btn_Obj);
        BuyAndConfirm(pack.m_Buy_Btn_Obj);
        Play(0.2f);
        // Hiding the page must pay the outstanding gold immediately, as the next check runs
        // without any time played. The later check shows that no coin pays again afterwards.
        shop.GameObject.SetActive(false);
        Assert.Equal(gold + pack.goldNum, UserData.GetGold());
        Play(3f);
        Assert.Equal(gold + pack.goldNum, UserData.GetGold());
    }

    // free draws used today → draws-left label (null: the item is hidden)
    [Theory]
    [InlineData(0, "10")]
    [InlineData(9, "1")]
    [InlineData(10, null)]
    public void TheFreeDrawShowsTheDrawsLeftTodayAndHidesAtTheLimit(int used, string? left)
    {
        // Written before Init, which works out the label from it: with a limit of 10, nine used
        // leaves "1", and ten used hides the item.
        UserData.SetFreeDrawGoldNum(used);
        UI_Shop_Item_3 free = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.FreeDraw_Btn);
        free.Init();

        Assert.Equal(left is not null, free.GameObject.ActiveSelf);
        if (left is not null)
            Assert.Equal(left, free.m_FreeDrawNum_Text!.text);
        // The buy control may be absent on this item; a missing one counts as hidden.
        Assert.False(free.m_Buy_Btn_Obj?.ActiveSelf ?? false);
    }

    [Fact]
    public void ABuyPackShowsItsBuyControlOnly()
    {
        UI_Shop_Item_3 pack = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.Buy_Btn);
        Assert.True(pack.m_Buy_Btn_Obj!.ActiveSelf);
        Assert.False(pack.m_FreeDraw_Btn_Obj!.ActiveSelf);
        Assert.Equal(pack.goldNum.ToString(System.Globalization.CultureInfo.InvariantCulture), pack.m_GoldNum_Text!.text);
    }
}
