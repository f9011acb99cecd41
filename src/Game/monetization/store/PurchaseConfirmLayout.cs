/*
 * Assembles the dialog's object tree in code and returns its controller, which StoreInstaller
 * hands to DesktopTestStore as the confirm step. The tree is built once and reused: Ask fills in
 * the product and shows it, and either button hides it again through Answer.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Monetization.Store;

/// <summary>Builds the test purchase dialog: a dimmed cover, a card marked TEST, the notice, the
/// product and the two answers.</summary>
internal static class PurchaseConfirmLayout
{
    public static PurchaseConfirmDialog Build(UiBuilder ui, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(ui);
        GameObject root = ui.Element(parent, "PurchaseConfirm");
        ((RectTransform)root.Transform).StretchToParent();
        // Starts hidden; Ask activates this root, and the cover and card appear with it.
        root.SetActive(false);
        ui.Backdrop(root.Transform, "Panel");

        GameObject card = ui.Panel(root.Transform, "UI", new Vector2(860f, 640f));
        // Raised by 45, half the badge's height of 90, from its top anchor.
        GameObject badge = ui.Panel(card.Transform, "Test", new Vector2(260f, 90f), new Vector2(0f, 45f), UiAnchor.Top,
            UiStyle.Danger, shadow: false);
        UiBuilder.OnColour(ui.Label(badge.Transform, TextKeys.ShopTestBadge, new Vector2(-20f, -10f), default, UiAnchor.Stretch,
            UiStyle.BodySize, bold: true));
        ui.Label(card.Transform, TextKeys.ShopTestPurchase, new Vector2(740f, 200f), new Vector2(0f, -90f), UiAnchor.Top, UiStyle.HeadingSize, bold: true);

        // Sits on the root because the dialog toggles its own GameObject, and is added before the
        // buttons, which bind to its methods.
        var dialog = root.AddComponent<PurchaseConfirmDialog>();
        // Empty until Ask writes the product name and price.
        dialog.m_Product_Text = ui.Caption(card.Transform, "Product", "", new Vector2(740f, 70f), new Vector2(0f, -300f),
            UiAnchor.Top, UiStyle.SmallSize, UiStyle.InkSoft);
        dialog.m_Cancel_Btn_Obj = ui.Button(card.Transform, "Cancel", dialog.OnClick_Cancel_Btn, null, TextKeys.ShopCancel, ButtonLook.Plain,
            UiStyle.SmallButtonSize, new Vector2(-170f, 70f), UiAnchor.Bottom).GameObject;
        dialog.m_Confirm_Btn_Obj = ui.Button(card.Transform, "Confirm", dialog.OnClick_Confirm_Btn, null, TextKeys.ShopConfirm, ButtonLook.Accept,
            UiStyle.SmallButtonSize, new Vector2(170f, 70f), UiAnchor.Bottom).GameObject;
        return dialog;
    }
}
