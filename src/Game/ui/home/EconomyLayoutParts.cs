using System.Numerics;
using Engine;
using PilePick.Monetization.Store;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Pieces the shop, pot and offer layouts share: reward cells and buy controls.</summary>
internal static class EconomyLayoutParts
{
    public const float CellSize = 140f;

    /// <summary>A reward cell: an inset with the item's picture and its amount underneath.</summary>
    public static GameObject RewardCell(UiBuilder ui, Transform parent, string name, string icon, Vector2 pos, out Text amount,
        UiAnchor anchor = UiAnchor.Center, Color? well = null)
    {
        GameObject cell = ui.Group(parent, name, new Vector2(CellSize, CellSize + 60f), pos, anchor);
        ui.Box(cell.Transform, "Well", new Vector2(CellSize, CellSize), well ?? UiStyle.PanelInset, default, UiAnchor.Top);
        ui.Picture(cell.Transform, "Icon", icon, new Vector2(CellSize - 36f), new Vector2(0f, -18f), UiAnchor.Top);
        amount = ui.Caption(cell.Transform, "Num", "", new Vector2(CellSize + 40f, 56f), default, UiAnchor.Bottom,
            UiStyle.BodySize * 0.9f, UiStyle.Ink, bold: true);
        return cell;
    }

    /// <summary>A green buy control that shows the store's price (after the text of captionKey, if
    /// given), buys productId through the store and then runs grant.</summary>
    public static GameObject BuyButton(UiBuilder ui, Transform parent, string productId, Action grant, Vector2 pos,
        UiAnchor anchor = UiAnchor.Bottom, Vector2? size = null, string? captionKey = null)
    {
        Button button = ui.Button(parent, "Buy", LevelLayoutParts.Unbound, null, null, ButtonLook.Accept,
            size ?? new Vector2(340f, 120f), pos, anchor);
        Text price = ui.Caption(button.Transform, "Price", "", new Vector2(-40f, -24f), default, UiAnchor.Stretch, UiStyle.ButtonTextSize);
        UiBuilder.OnColour(price);
        StoreBuyButton control = StoreBuyButton.Attach(button.GameObject, productId, grant);
        control.m_Price_Text = price;
        control.captionKey = captionKey;
        control.ShowPrice();
        return button.GameObject;
    }

    /// <summary>A heading on a card.</summary>
    public static Text CardTitle(UiBuilder ui, Transform card, string key, float width) =>
        ui.Label(card, key, new Vector2(width, 80f), new Vector2(0f, -24f), UiAnchor.Top, UiStyle.HeadingSize * 0.85f,
            UiStyle.Ink, bold: true);
}
