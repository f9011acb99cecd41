/*
 * Builds the special offer screen with all its cards stacked in the same place and hidden;
 * UI_SpecialOffer later shows the one at the stored offer index. The position in the Offers table
 * ties everything together: it is the card's place in m_Item_Objs, its itemID and the number that
 * selects its store product. Each card's component receives its amounts and text references here
 * and fills the texts itself when it is shown.
 */
using System.Numerics;
using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The special offer screen: one card per offer (only the current one shows), each with
/// its countdown, the gold, the props, the infinite power and, on one, ad removal.</summary>
internal sealed class UI_SpecialOfferLayout : IScreenLayout
{
    /// <summary>The offers this build has; the home screen draws offer indices below this.</summary>
    public const int OfferCount = StoreProducts.OfferCount;

    /// <summary>
    /// Shared by the cards and the frame of the close button, so the button keeps its place
    /// whichever card shows.
    /// </summary>
    private static readonly Vector2 CardSize = new(920f, 1280f);

    /// <summary>
    /// PowerHours is in hours, while the item's powerTime is in seconds; Entry converts it.
    /// </summary>
    private readonly record struct Offer(int Gold, int Props, int PowerHours, bool NoAds);

    /// <summary>
    /// Order matters: the stored offer index and the store product both follow it, so moving a row
    /// would attach other rewards to an existing product. The number of rows has to agree with
    /// OfferCount, below which the home screen draws its indices.
    /// </summary>
    private static readonly Offer[] Offers =
    [
        new(500, 3, 1, false),
        new(1200, 5, 2, true),
        new(2500, 10, 3, false),
    ];

    public UIID Id => UIID.UI_SpecialOffer;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_SpecialOffer>();
        screen.m_Panel_Obj = ui.FadingBackdrop(root.Transform);

        var entries = new GameObject[Offers.Length];
        // The loop index becomes the offer's id, which keeps the array, the ids and the products
        // in step.
        for (int i = 0; i < Offers.Length; i++)
            entries[i] = Entry(ui, root.Transform, i, Offers[i]);
        screen.m_Item_Objs = entries;

        // Created after the cards, so the close button is drawn above them and stays clickable.
        // One button serves all offers.
        GameObject frame = ui.Group(root.Transform, "Frame", CardSize);
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, frame.Transform);
        return root;
    }

    private static GameObject Entry(UiBuilder ui, Transform root, int id, Offer offer)
    {
        GameObject card = ui.Panel(root, "Item_" + id, CardSize);
        ui.ShowTween(card, UiTweenKind.ScalePop);
        var item = card.AddComponent<UI_SpecialOffer_Item>();
        item.itemID = id;
        item.goldNum = offer.Gold;
        // Each offer's gold divides evenly by 50: 500 makes 10 shares, 1200 makes 24 and 2500
        // makes 50.
        item.createGoldNum = 50;
        item.hintNum = item.coolTimeNum = item.magnetNum = item.adddLevelTimeNum = offer.Props;
        // Two hours become 7200 seconds, the unit the item's label and payout take.
        item.powerTime = offer.PowerHours * 3600;
        // Besides being paid out, this flag makes the screen pass over the offer once ads are
        // removed.
        item.isNoADs = offer.NoAds;

        // An offset of +40 lifts the header above the card's top edge: of its 150 height, 40
        // stands out and 110 covers the card. The blocks below start at -220, -350, -590 and -830,
        // clear of it and of each other.
        GameObject header = ui.Panel(card.Transform, "Header", new Vector2(CardSize.X - 140f, 150f), new Vector2(0f, 40f),
            UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(header.Transform, TextKeys.OfferTitle, new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.HeadingSize, bold: true));

        GameObject clock = ui.Panel(card.Transform, "Ends", new Vector2(640f, 100f), new Vector2(0f, -220f), UiAnchor.Top,
            UiStyle.PanelInset, shadow: false);
        ui.Picture(clock.Transform, "Clock", "Sprites/Icons/clock", new Vector2(72f), new Vector2(24f, 0f), UiAnchor.Left);
        ui.Label(clock.Transform, TextKeys.OfferEndsIn, new Vector2(250f, 80f), new Vector2(110f, 0f), UiAnchor.Left,
            UiStyle.BodySize * 0.85f, UiStyle.InkSoft, TextAnchor.MiddleLeft);
        // Left empty here; the item writes the remaining time when it is shown and again on each
        // FixedUpdate.
        item.m_CoolTime_Text = ui.Caption(clock.Transform, "CoolTime", "", new Vector2(260f, 80f), new Vector2(-24f, 0f),
            UiAnchor.Right, UiStyle.BodySize, UiStyle.Danger, TextAnchor.MiddleRight, bold: true);

        GameObject gold = ui.Group(card.Transform, "Gold", new Vector2(700f, 200f), new Vector2(0f, -350f), UiAnchor.Top);
        ui.Picture(gold.Transform, "Coins", "Sprites/Icons/money_bag", new Vector2(180f), new Vector2(60f, 0f), UiAnchor.Left);
        item.m_GoldNum_Text = ui.Caption(gold.Transform, "GoldNum", "", new Vector2(400f, 140f), new Vector2(-40f, 0f), UiAnchor.Right,
            UiStyle.TitleSize * 1.3f, UiStyle.Header, TextAnchor.MiddleLeft, bold: true);

        // Four cells centred on the row, at -247.5, -82.5, 82.5 and 247.5.
        const float step = 165f;
        GameObject row = ui.Group(card.Transform, "Props", new Vector2(CardSize.X - 80f, 200f), new Vector2(0f, -590f), UiAnchor.Top);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Hint", "Sprites/Icons/hint", new Vector2(-1.5f * step, 0f), out item.m_HintNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Magnet", "Sprites/Icons/magnet", new Vector2(-0.5f * step, 0f), out item.m_MagnetNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "CoolTime", "Sprites/Icons/freeze", new Vector2(0.5f * step, 0f), out item.m_CoolTimeNum_Text);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "AddTime", "Sprites/Icons/clock", new Vector2(1.5f * step, 0f), out item.m_AdddLevelTimeNum_Text);

        GameObject extras = ui.Group(card.Transform, "Extras", new Vector2(CardSize.X - 80f, 130f), new Vector2(0f, -830f), UiAnchor.Top);
        // With ad removal, two panels 380 wide stand at -200 and 200, covering -390 to -10 and 10
        // to 390 with 20 between them. Without it, the power panel is alone and centred.
        float powerX = offer.NoAds ? -200f : 0f;
        GameObject power = ui.Panel(extras.Transform, "Power", new Vector2(380f, 120f), new Vector2(powerX, 0f), UiAnchor.Center,
            UiStyle.PanelInset, shadow: false);
        ui.Picture(power.Transform, "Icon", "Sprites/Icons/power", new Vector2(90f), new Vector2(20f, 0f), UiAnchor.Left);
        item.m_PowerTime_Text = ui.Caption(power.Transform, "PowerTime", "", new Vector2(250f, 90f), new Vector2(-20f, 0f),
            UiAnchor.Right, UiStyle.BodySize, UiStyle.Ink, bold: true);
        if (offer.NoAds)
        {
            GameObject noAds = ui.Panel(extras.Transform, "NoAds", new Vector2(380f, 120f), new Vector2(200f, 0f), UiAnchor.Center,
                UiStyle.PanelInset, shadow: false);
            ui.Picture(noAds.Transform, "Icon", "Sprites/Icons/no_ads", new Vector2(90f), new Vector2(20f, 0f), UiAnchor.Left);
            ui.Label(noAds.Transform, TextKeys.MainNoAds, new Vector2(250f, 90f), new Vector2(-20f, 0f), UiAnchor.Right,
                UiStyle.BodySize, UiStyle.Ink, bold: true);
        }

        // The button carries the purchase and reports success to the item, which pays the reward.
        // The item's Awake adds a second handler to the same button, which only records the click.
        item.m_Buy_Btn_Obj = EconomyLayoutParts.BuyButton(ui, card.Transform, StoreProducts.Offer(id), item.OnBuy_Success,
            new Vector2(0f, 90f), UiAnchor.Bottom, UiStyle.ButtonSize);
        // Cards start hidden because the screen shows one at a time; it activates the chosen one
        // when it opens.
        card.SetActive(false);
        return card;
    }
}
