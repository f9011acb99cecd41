/*
 * Lays the shop out from the top down with one running cursor, y: each entry is placed at it and
 * moves it on, and where it ends gives the height of the scrolled content. Gold packs and bundles
 * get their amounts, kind and part references here, while the shop's root is inactive, and join
 * the shop's item list, which UI_Shop walks to refresh them. An entry with a product id gets a
 * store button that calls its OnBuy_Success; one without is earned by rewarded ads, through a
 * button the item binds in its own Awake.
 */
using System.Numerics;
using Engine;
using PilePick.Foundations;
using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Builds the shop page into a page of the home screen: the free coins, a bundle for
/// videos, two bundles and two coin packs to buy, in a list that scrolls up and down.</summary>
internal static class UI_ShopLayout
{
    /// <summary>
    /// Width of the cards and of the scrolled content; rows, headings and titles inside subtract
    /// their margins from it.
    /// </summary>
    public const float CardWidth = 960f;
    /// <summary>
    /// Space above the first entry, between entries and below the last one, since each entry adds
    /// it after its own height.
    /// </summary>
    private const float Gap = 40f;

    /// <summary>Builds the page under <paramref name="page"/>, filling it, and returns its component.</summary>
    public static UI_Shop Build(UiBuilder ui, Transform page)
    {
        ArgumentNullException.ThrowIfNull(ui);
        GameObject root = ui.Group(page, "Shop", Vector2.Zero, default, UiAnchor.Stretch);
        // Items fill themselves when they wake, so they wake only once their parts are set.
        root.SetActive(false);
        // The shop component exists before its entries, but its OnEnable must find a full list to
        // bring hidden gold packs back, so the list is filled before the root is activated.
        var shop = root.AddComponent<UI_Shop>();

        GameObject viewport = ui.Group(root.Transform, "Viewport", Vector2.Zero, default, UiAnchor.Stretch);
        // Clips the cards to the viewport; without it, entries scrolled past its edges would still
        // be drawn over the rest of the screen.
        viewport.AddComponent<RectMask2D>();
        // The viewport's picture catches the drags that scroll the list.
        viewport.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Height 0 is only a start: it is set after the last entry, when the cursor knows the
        // total.
        GameObject content = ui.Group(viewport.Transform, "Content", new Vector2(CardWidth, 0f), default, UiAnchor.Top);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.viewport = (RectTransform)viewport.Transform;
        scroll.content = (RectTransform)content.Transform;
        scroll.horizontal = false;
        shop.m_List_Scroll = scroll;

        // y is measured from the top edge of the content and grows more negative downwards. It is
        // passed by reference, so the order of the calls below is the order on the page.
        float y = -Gap;
        shop.items.Add(Heading(ui, content.Transform, ref y));
        shop.items.Add(GoldPack(ui, content.Transform, ref y, "FreeGold", TextKeys.ShopFreeGold, 100, ShopBtnType.FreeDraw_Btn, null));
        // Three ads pay 300 gold, 2 of each prop and 3600 seconds, one hour, of power. The name is
        // also the key of the stored ad counter, so it must stay unique and unchanged, or the item
        // reads another count.
        shop.items.Add(Bundle(ui, content.Transform, ref y, "Shop_Item_0", TextKeys.ShopBundleStarter, ShopBtnType.FreeDraw_Btn, 3, 300, 2, 3600, null));
        shop.items.Add(Bundle(ui, content.Transform, ref y, "Shop_Item_1", TextKeys.ShopBundle, ShopBtnType.Buy_Btn, 1, 1000, 5, 3600, StoreProducts.ShopBundle));
        // Power is given in seconds, so 3 * 3600 is three hours. The ad count of 1 plays no part
        // in a bought bundle, because its Init stops before reading the counter.
        shop.items.Add(Bundle(ui, content.Transform, ref y, "Shop_Item_2", TextKeys.ShopBundleMega, ShopBtnType.Buy_Btn, 1, 3000, 15, 3 * 3600, StoreProducts.ShopBigBundle));
        shop.items.Add(GoldPack(ui, content.Transform, ref y, "GoldSmall", TextKeys.ShopGoldPack, 500, ShopBtnType.Buy_Btn, StoreProducts.GoldSmall));
        // After this entry y is -3030: 40 for the first gap, 170 for the heading, three gold packs
        // of 340 and three bundles of 600. The content is therefore 3030 high, with a gap of 40
        // left under the last card.
        shop.items.Add(GoldPack(ui, content.Transform, ref y, "GoldLarge", TextKeys.ShopGoldPack, 1500, ShopBtnType.Buy_Btn, StoreProducts.GoldLarge));
        ((RectTransform)content.Transform).sizeDelta = new Vector2(CardWidth, -y);
        // The items can now wake: Awake binds the ad buttons set above and OnEnable runs Init.
        // Activating earlier would bind to references that are still null.
        root.SetActive(true);
        return shop;
    }

    /// <summary>
    /// Places a card with its top at y and moves y past it and one gap. A card 300 high placed at
    /// -210 leaves y at -550 for the next one.
    /// </summary>
    private static GameObject Card(UiBuilder ui, Transform content, string name, float height, ref float y)
    {
        GameObject card = ui.Panel(content, name, new Vector2(CardWidth, height), new Vector2(0f, y), UiAnchor.Top);
        y -= height + Gap;
        return card;
    }

    /// <summary>
    /// Moves the cursor as Card does, but builds its own panel because the heading is 200 narrower
    /// and uses the header style.
    /// </summary>
    private static UI_Shop_Item_1 Heading(UiBuilder ui, Transform content, ref float y)
    {
        GameObject card = ui.Panel(content, "Title", new Vector2(CardWidth - 200f, 130f), new Vector2(0f, y), UiAnchor.Top, UiStyle.Header);
        y -= 130f + Gap;
        UiBuilder.OnColour(ui.Label(card.Transform, TextKeys.ShopTitle, new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.TitleSize, bold: true));
        return card.AddComponent<UI_Shop_Item_1>();
    }

    /// <summary>
    /// Builds one gold card. A null productId means no buy button, so m_Buy_Btn_Obj stays null and
    /// the kind should be FreeDraw_Btn, as it is for the free pack.
    /// </summary>
    private static UI_Shop_Item_3 GoldPack(UiBuilder ui, Transform content, ref float y, string name, string titleKey, int gold,
        ShopBtnType kind, string? productId)
    {
        GameObject card = Card(ui, content, name, 300f, ref y);
        var item = card.AddComponent<UI_Shop_Item_3>();
        item.goldNum = gold;
        item.btnType = kind;
        // From 1000 gold the picture is a bag: the 1500 pack gets it, the 100 and 500 packs show a
        // coin.
        ui.Picture(card.Transform, "Coins", gold >= 1000 ? "Sprites/Icons/money_bag" : "Sprites/Icons/coin",
            new Vector2(200f), new Vector2(50f, 0f), UiAnchor.Left);
        ui.Label(card.Transform, titleKey, new Vector2(360f, 80f), new Vector2(280f, 50f), UiAnchor.Left, UiStyle.BodySize,
            UiStyle.InkSoft, TextAnchor.MiddleLeft, bold: true);
        item.m_GoldNum_Text = ui.Caption(card.Transform, "GoldNum", "", new Vector2(300f, 100f), new Vector2(280f, -40f),
            UiAnchor.Left, UiStyle.TitleSize, UiStyle.Header, TextAnchor.MiddleLeft, bold: true);

        // Built for bought packs too; Init hides it there and shows the buy button instead. The
        // click handler is bound later, by the item's Awake.
        Button draw = ui.Button(card.Transform, "FreeDraw", LevelLayoutParts.Unbound, "Sprites/Icons/ad_video", TextKeys.Free,
            ButtonLook.Secondary, new Vector2(320f, 120f), new Vector2(-40f, 30f), UiAnchor.Right);
        item.m_FreeDraw_Btn_Obj = draw.GameObject;
        // The note is a child of the draw button, so it shows and hides together with it and needs
        // no reference of its own.
        GameObject note = ui.Group(draw.Transform, "Left", new Vector2(320f, 50f), new Vector2(0f, -64f), UiAnchor.Bottom);
        ui.Label(note.Transform, TextKeys.LeftToday, new Vector2(230f, 50f), default, UiAnchor.Left, UiStyle.SmallSize,
            UiStyle.InkSoft, TextAnchor.MiddleRight);
        item.m_FreeDrawNum_Text = ui.Caption(note.Transform, "FreeDrawNum", "", new Vector2(80f, 50f), default, UiAnchor.Right,
            UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        if (productId is not null)
            item.m_Buy_Btn_Obj = EconomyLayoutParts.BuyButton(ui, card.Transform, productId, item.OnBuy_Success,
                new Vector2(-40f, 0f), UiAnchor.Right, new Vector2(320f, 120f));
        return item;
    }

    /// <summary>
    /// Builds one bundle card. props is a single count used for each of the four props, and
    /// powerTime is in seconds.
    /// </summary>
    private static UI_Shop_Item_2 Bundle(UiBuilder ui, Transform content, ref float y, string itemName, string titleKey, ShopBtnType kind,
        int ads, int gold, int props, int powerTime, string? productId)
    {
        GameObject card = Card(ui, content, itemName, 560f, ref y);
        var item = card.AddComponent<UI_Shop_Item_2>();
        item.itemName = itemName;
        item.btnType = kind;
        item.adsNum = ads;
        item.goldNum = gold;
        item.hintNum = item.magnetNum = item.coolTimeNum = item.addTimeNum = props;
        item.powerTime = powerTime;
        EconomyLayoutParts.CardTitle(ui, card.Transform, titleKey, CardWidth - 80f);

        const float step = 150f;
        // Six cells centred on the row: with a step of 150 they sit at -375, -225, -75, 75, 225
        // and 375.
        float x = -2.5f * step;
        GameObject row = ui.Group(card.Transform, "Rewards", new Vector2(CardWidth - 60f, 200f), new Vector2(0f, -120f), UiAnchor.Top);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Gold", "Sprites/Icons/coin", new Vector2(x, 0f), out item.m_GoldNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Hint", "Sprites/Icons/hint", new Vector2(x + step, 0f), out item.m_HintNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Magnet", "Sprites/Icons/magnet", new Vector2(x + 2 * step, 0f), out item.m_MagnetNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "CoolTime", "Sprites/Icons/freeze", new Vector2(x + 3 * step, 0f), out item.m_CoolTimeNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "AddTime", "Sprites/Icons/clock", new Vector2(x + 4 * step, 0f), out item.m_AddTimeNum_Text);
        item.m_Power_Obj = EconomyLayoutParts.RewardCell(ui, row.Transform, "Power", "Sprites/Icons/power", new Vector2(x + 5 * step, 0f),
            out item.m_PowerTime_Text);

        if (productId is not null)
        {
            // A bought bundle ends here, without ad button or progress bar. Its m_ADsDraw_Btn_Obj
            // stays null, which makes Init stop once the amounts are written.
            EconomyLayoutParts.BuyButton(ui, card.Transform, productId, item.OnBuy_Success, new Vector2(0f, 50f));
            return item;
        }
        Button watch = ui.Button(card.Transform, "ADsDraw", LevelLayoutParts.Unbound, "Sprites/Icons/ad_video", TextKeys.Free,
            ButtonLook.Secondary, new Vector2(320f, 120f), new Vector2(-40f, 50f), UiAnchor.BottomRight);
        item.m_ADsDraw_Btn_Obj = watch.GameObject;
        ui.Label(card.Transform, TextKeys.ShopWatchAds, new Vector2(500f, 80f), new Vector2(50f, 130f), UiAnchor.BottomLeft,
            UiStyle.SmallSize, UiStyle.InkSoft, TextAnchor.MiddleLeft);
        // The bar and its caption are always built for an ad bundle; Init shows them only when
        // more than one ad is needed.
        item.m_ADsNum_Slider = ui.ProgressBar(card.Transform, "ADsNum", new Vector2(420f, UiStyle.BarHeight), new Vector2(50f, 70f),
            ads, UiAnchor.BottomLeft);
        item.m_ADsNum_Text = ui.Caption(item.m_ADsNum_Slider.Transform, "ADsNumText", "", new Vector2(-20f, -4f), default,
            UiAnchor.Stretch, UiStyle.SmallSize, UiStyle.Ink, bold: true);
        return item;
    }
}
