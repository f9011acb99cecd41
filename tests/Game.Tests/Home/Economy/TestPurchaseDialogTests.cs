/*
 * Checks the purchase confirmation dialog that the desktop test store puts between a buy request
 * and its grant. The constructor builds the dialog and attaches a store that holds it, so a direct
 * Purchases.Buy and a tap on a shop item's buy control both lead to the same dialog. The tests
 * then press one of its buttons and look at what was granted.
 */
using PilePick.Foundations;
using PilePick.Monetization.Store;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class TestPurchaseDialogTests : EconomyFixture
{
    private readonly PurchaseConfirmDialog dialog;
    private int granted;

    public TestPurchaseDialogTests()
    {
        dialog = PurchaseConfirmLayout.Build(Ui, Root.Transform);
        Purchases.Attach(new DesktopTestStore(dialog, StoreProducts.All));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheDialogAsksAndOnlyAConfirmGrants(bool confirm, int expected)
    {
        Purchases.Buy(StoreProducts.NoAds, () => granted++);
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        // The label must end with the price from the store's own table, whatever text the layout
        // puts before it.
        Assert.EndsWith(DesktopTestStore.TestPrices[StoreProducts.NoAds], dialog.m_Product_Text!.text);

        Press(confirm ? dialog.m_Confirm_Btn_Obj : dialog.m_Cancel_Btn_Obj);
        Engine.Frame();

        Assert.Equal(expected, granted);
        Assert.False(dialog.GameObject.ActiveInHierarchy);
        Assert.False(Purchases.IsBusy);
    }

    [Fact]
    public void ThePlayerIsToldNoMoneyIsCharged()
    {
        Assert.Contains(TextKeys.ShopTestPurchase, LanguageKeysUnder(dialog.GameObject));
    }

    [Fact]
    public void ABuyControlOnAShopItemGrantsItsGoldThroughTheDialog()
    {
        UI_Shop shop = UI_ShopLayout.Build(Ui, Root.Transform);
        UI_Shop_Item_3 pack = shop.items.OfType<UI_Shop_Item_3>().First(p => p.btnType == ShopBtnType.Buy_Btn);
        int gold = UserData.GetGold();
        ScrollTo(shop, pack.m_Buy_Btn_Obj);

        Press(pack.m_Buy_Btn_Obj);
        Press(dialog.m_Confirm_Btn_Obj);
        // A second tap where the confirm button was, the dialog already gone.
        Finger.Tap(dialog.m_Confirm_Btn_Obj!);
        Engine.Frame();
        Play(3f);

        // Exactly one pack: if the extra tap granted again, the balance would be gold + 2 *
        // goldNum.
        Assert.Equal(gold + pack.goldNum, UserData.GetGold());
    }

    private static List<string> LanguageKeysUnder(GameObject root)
    {
        var keys = new List<string>();
        Collect(root.Transform, keys);
        return keys;
    }

    private static void Collect(Transform t, List<string> keys)
    {
        // Text nodes are named after their language key, so the object's name is what gets
        // collected.
        if (t.GameObject.GetComponent<TextNode_2>() is not null)
            keys.Add(t.GameObject.Name);
        // Hidden children are walked too, so the dialog need not be open for its texts to be
        // found.
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), keys);
    }
}
