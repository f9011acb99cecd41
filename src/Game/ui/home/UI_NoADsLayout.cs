/*
 * Builds the ad-removal dialog and fills the fields of UI_NoADs, which writes the amounts when it
 * opens. Each buy button is given its product and the matching success callback here, whereas the
 * close button is only stored and gets its click in UI_NoADs.Awake.
 */
using System.Numerics;
using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The ad-removal dialog: ad removal alone at the top, the bundle with gold and
/// infinite power below.</summary>
internal sealed class UI_NoADsLayout : IScreenLayout
{
    public UIID Id => UIID.UI_NoADs;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_NoADs>();
        screen.goldNum = 1000;
        // Overrides the default of 10: 1000 gold at 50 a coin makes 20 flying coins instead of
        // 100.
        screen.createGoldNum = 50;
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.NoAdsTitle, new Vector2(900f, 1380f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        ui.Picture(dialog.Transform, "NoAdsIcon", "Sprites/Icons/no_ads", new Vector2(220f), new Vector2(0f, -220f), UiAnchor.Top);
        ui.Label(dialog.Transform, TextKeys.NoAdsInfo, new Vector2(760f, 120f), new Vector2(0f, -450f), UiAnchor.Top,
            UiStyle.BodySize * 0.9f, UiStyle.InkSoft);
        // Product and callback must stay paired, because the callback alone decides what is
        // granted.
        EconomyLayoutParts.BuyButton(ui, dialog.Transform, StoreProducts.NoAds, screen.OnBuy_Success_0, new Vector2(0f, -590f),
            UiAnchor.Top);

        // Its upper edge lies 610 above the bottom of the 1380 high dialog, so 770 from the top.
        // The buy button above starts at 590 and has 180 to fit in.
        GameObject bundle = ui.Panel(dialog.Transform, "Bundle", new Vector2(800f, 560f), new Vector2(0f, 50f), UiAnchor.Bottom,
            UiStyle.PanelInset, shadow: false);
        ui.Label(bundle.Transform, TextKeys.NoAdsBundle, new Vector2(700f, 80f), new Vector2(0f, -20f), UiAnchor.Top,
            UiStyle.HeadingSize * 0.8f, UiStyle.Ink, bold: true);
        GameObject row = ui.Group(bundle.Transform, "Rewards", new Vector2(760f, 200f), new Vector2(0f, -120f), UiAnchor.Top);
        // Cells stand 220 apart, so the widened name of 210 leaves 10 before the next one.
        EconomyLayoutParts.RewardCell(ui, row.Transform, "NoAds", "Sprites/Icons/no_ads", new Vector2(-220f, 0f), out Text noAds, well: UiStyle.PanelFill);
        noAds.GameObject.AddComponent<TextNode_2>();
        // The object's name carries the text key here, so it is data and not a free label.
        noAds.GameObject.Name = TextKeys.MainNoAds;
        // A name, not a number: it may use the whole gap to the next cell.
        noAds.rectTransform.sizeDelta = new Vector2(210f, noAds.rectTransform.sizeDelta.Y);
        // The out arguments put the labels straight into the screen's fields, where Init fills
        // them.
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Gold", "Sprites/Icons/coin", Vector2.Zero, out screen.m_GoldNum_Text, well: UiStyle.PanelFill);
        EconomyLayoutParts.RewardCell(ui, row.Transform, "Power", "Sprites/Icons/power", new Vector2(220f, 0f), out screen.m_PowerTime_Text, well: UiStyle.PanelFill);
        EconomyLayoutParts.BuyButton(ui, bundle.Transform, StoreProducts.NoAdsBundle, screen.OnBuy_Success_1, new Vector2(0f, 40f));
        return root;
    }
}
