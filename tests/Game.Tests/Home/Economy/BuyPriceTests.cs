/*
 * Checks the price and name texts a player sees before paying. The first test builds each screen
 * with buy controls on the fixture's fake store and compares every label with that store's price.
 * The dialog test swaps in a DesktopTestStore and starts a purchase, which fills the dialog; it
 * never confirms, so nothing is bought.
 */
using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

/// <summary>What a buy control and the test purchase dialog tell the player: the store's price and
/// the product's name, never its id.</summary>
public class BuyPriceTests : EconomyFixture
{
    public static TheoryData<string> BuyScreens() => new() { "shop", "noads", "offer", "savingpot" };

    /// <summary>
    /// The last arm catches every other name, so a screen added to BuyScreens needs its own arm
    /// here or the saving pot is tested again in its place.
    /// </summary>
    private GameObject Build(string screen) => screen switch
    {
        "shop" => UI_ShopLayout.Build(Ui, Root.Transform).GameObject,
        "noads" => Open<UI_NoADs>(new UI_NoADsLayout()).GameObject,
        "offer" => Open<UI_SpecialOffer>(new UI_SpecialOfferLayout()).GameObject,
        _ => Open<UI_SavingPot>(new UI_SavingPotLayout()).GameObject,
    };

    [Theory]
    [MemberData(nameof(BuyScreens))]
    public void EveryBuyControlShowsTheStoresPrice(string screen)
    {
        GameObject root = Build(screen);
        Engine.Frame();

        // Inactive controls are included, and the check for an empty list keeps the loop from
        // passing without having compared anything.
        List<StoreBuyButton> controls = root.GetComponentsInChildren<StoreBuyButton>(true);
        Assert.NotEmpty(controls);
        foreach (StoreBuyButton control in controls)
            Assert.Contains(Fake.PriceOf(control.productId)!, control.m_Price_Text!.text);
    }

    [Fact]
    public void TheShopsBundlesHaveTheirOwnNames()
    {
        UI_Shop shop = UI_ShopLayout.Build(Ui, Root.Transform);
        var titles = shop.items.OfType<UI_Shop_Item_2>()
            .Select(card => card.GameObject.GetComponentsInChildren<TextNode_2>(true).First().GameObject.Name).ToList();
        Assert.Equal(3, titles.Count);
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    /// <summary>
    /// The rows come from the product list itself, so a new product is tested at once and needs a
    /// test price and a known name key.
    /// </summary>
    public static TheoryData<string> Products() => new(StoreProducts.All);

    [Theory]
    [MemberData(nameof(Products))]
    public void TheTestDialogNamesTheProductWithItsTestPriceAndNotItsId(string product)
    {
        PurchaseConfirmDialog dialog = PurchaseConfirmLayout.Build(Ui, Root.Transform);
        var store = new DesktopTestStore(dialog, StoreProducts.All);
        // This replaces the fake store that the fixture attached, so Buy goes to the dialog.
        Purchases.Attach(store);

        Purchases.Buy(product, () => { });

        string shown = dialog.m_Product_Text!.text;
        Assert.DoesNotContain(product, shown);
        Assert.DoesNotContain("pilepick", shown);
        Assert.EndsWith(DesktopTestStore.TestPrices[product], shown);
        Assert.Equal(store.PriceOf(product), DesktopTestStore.TestPrices[product]);
        Assert.Contains(StoreProducts.NameKey(product), TextKeys.All);
    }
}
