/*
 * Follows a purchase from the press on a screen's buy control to the statistic events it produces.
 * The constructor collects each reported triple in a list, BuyControl sets up the state and screen
 * for a product, and the tests press the control and compare the list. One test confirms the
 * purchase and looks only at the BuySuccess events; the other leaves the request unanswered and
 * checks the full list.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

/// <summary>Every paid grant reports the purchase once, as its seven parts; an offer's buy
/// control reports the press before the store answers.</summary>
public class PurchaseReportTests : EconomyFixture
{
    /// <summary>
    /// The order matters: the test compares this array with the reported parameters as a sequence.
    /// </summary>
    private static readonly string[] PurchaseParts =
        ["Level", "SubGold", "SubProp", "SubHint", "SubCoolTime", "SubMagnet", "SubAddLevelTime"];

    private readonly List<(string eventName, string param, string value)> reports = [];

    public PurchaseReportTests()
    {
        var statistic = new StatisticData();
        statistic.Reported += (e, p, v) => reports.Add((e, p, v));
    }

    public enum Product { ShopBundle, ShopGold, SavingPot, Offer, NoAds, NoAdsBundle }

    /// <summary>The buy control of the product, on its screen opened the way the game opens it.</summary>
    private GameObject? BuyControl(Product product)
    {
        // Saved state is written before the screen opens, so that opening already shows a product
        // that can be bought: the pot is filled to its break mark, and the offer gets an index and
        // time left.
        switch (product)
        {
            case Product.ShopBundle:
            case Product.ShopGold:
                UI_Shop shop = UI_ShopLayout.Build(Ui, Root.Transform);
                GameObject? control = product == Product.ShopBundle
                    ? shop.items.OfType<UI_Shop_Item_2>().First(b => b.btnType == ShopBtnType.Buy_Btn).GameObject.Transform.Find("Buy")!.GameObject
                    : shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.Buy_Btn).m_Buy_Btn_Obj;
                // The shop page scrolls, so the control is brought into view before a press is
                // aimed at it.
                ScrollTo(shop, control);
                return control;
            case Product.SavingPot:
                UserData.SetSavingPotGoldNum(StaticData.savingPot_CanDrawNum);
                return Open<UI_SavingPot>(new UI_SavingPotLayout()).m_Buy_Btn_Obj;
            case Product.Offer:
                UserData.SetCurSpecialOffer(0);
                UserData.SetSpecialOffer(1000f);
                return Open<UI_SpecialOffer>(new UI_SpecialOfferLayout()).m_CurItem_Obj!.GetComponent<UI_SpecialOffer_Item>()!.m_Buy_Btn_Obj;
            default:
                // Both ad-removal products share one screen and one control name, so only their
                // order in the hierarchy tells them apart: the first found is NoAds, the second
                // NoAdsBundle. The count check stops a layout change from silently shifting these
                // indexes.
                List<GameObject> buys = [];
                Collect(Open<UI_NoADs>(new UI_NoADsLayout()).Transform, "Buy", buys);
                Assert.Equal(2, buys.Count);
                return buys[product == Product.NoAds ? 0 : 1];
        }
    }

    /// <summary>
    /// Walks the tree depth first, adding a match before its descendants, so results come in
    /// hierarchy order. The starting transform itself is not tested, and inactive objects are
    /// included.
    /// </summary>
    private static void Collect(Transform parent, string name, List<GameObject> found)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.GameObject.Name == name)
                found.Add(child.GameObject);
            Collect(child, name, found);
        }
    }

    [Theory]
    [InlineData(Product.ShopBundle)]
    [InlineData(Product.ShopGold)]
    [InlineData(Product.SavingPot)]
    [InlineData(Product.Offer)]
    [InlineData(Product.NoAds)]
    [InlineData(Product.NoAdsBundle)]
    public void AConfirmedPurchaseIsReportedOnceInSevenParts(Product product)
    {
        UserData.SetRecentLevel(6);
        GameObject? buy = BuyControl(product);

        BuyAndConfirm(buy);
        Play(2f);

        // The filter drops other events, such as an offer's ClickBuy. A purchase reported twice
        // would give fourteen entries and fail the sequence comparison.
        var purchase = reports.Where(r => r.eventName == "BuySuccess").ToList();
        Assert.Equal(PurchaseParts, purchase.Select(r => r.param));
        Assert.Equal("Level_6", purchase[0].value);
    }

    [Fact]
    public void AnOfferReportsThePressOfItsBuyControlEvenWhenThePurchaseIsCancelled()
    {
        UserData.SetCurSpecialOffer(1);
        UserData.SetSpecialOffer(1000f);
        UI_SpecialOffer_Item item = Open<UI_SpecialOffer>(new UI_SpecialOfferLayout()).m_CurItem_Obj!.GetComponent<UI_SpecialOffer_Item>()!;

        // The request gets no answer, so the single expected report can come only from the press.
        // The whole list is compared, so a BuySuccess entry would fail the test.
        Press(item.m_Buy_Btn_Obj);
        Play(1f);

        Assert.Equal([("SpecialOffer", "ClickBuy", "id_" + item.itemID)], reports);
    }
}
