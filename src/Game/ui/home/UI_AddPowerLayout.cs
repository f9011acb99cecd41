/*
 * Builds the object tree of the power refill dialog and hands its parts to the UI_AddPower
 * component through that component's public fields. Build works down the dialog: the frame, the
 * current power, the video row, the unlimited row and the coin row. The numbers written here are
 * mostly starting values that UI_AddPower.Init and Update replace with live ones. Init also picks
 * the visible rows and one of the two heights, so a change to rows or heights has to be matched
 * there.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The energy refill dialog: energy now and the time to the next point, one point for a
/// video, and a full refill for coins when energy is empty.</summary>
internal sealed class UI_AddPowerLayout : IScreenLayout
{
    public UIID Id => UIID.UI_AddPower;

    /// <summary>Dialog heights with the coins refill (energy empty) and without it, so no empty half shows.</summary>
    public const float FullHeight = 1060f, ShortHeight = 800f;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        // Click handlers are not set here: UI_AddPower.Awake binds them through the button fields,
        // so a new button needs a field filled here and a Bind call there.
        var screen = root.AddComponent<UI_AddPower>();
        // Starts at FullHeight. Init keeps that height only when power is 0 and not unlimited, and
        // otherwise shrinks the dialog to ShortHeight.
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, "txt_power_title", new Vector2(880f, FullHeight), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        GameObject now = ui.Panel(dialog.Transform, "Now", new Vector2(720f, 260f), new Vector2(0f, -200f), UiAnchor.Top, UiStyle.PanelInset, shadow: false);
        ui.Picture(now.Transform, "Icon", "Sprites/Icons/power", new Vector2(170f), new Vector2(40f, 0f), UiAnchor.Left);
        screen.m_CurPowerNum_Text = ui.Caption(now.Transform, "CurPowerNum", "0", new Vector2(160f, 140f), new Vector2(220f, 0f),
            UiAnchor.Left, UiStyle.TitleSize * 1.2f, UiStyle.Primary, bold: true);
        // Kept as an object of its own so that Init can hide the caption together with the
        // countdown while power is unlimited.
        screen.m_NextIn_Obj = ui.Label(now.Transform, "txt_power_next_in", new Vector2(320f, 80f), new Vector2(-30f, 45f), UiAnchor.Right, UiStyle.SmallSize).GameObject;
        screen.m_RecoveryTime_Text = ui.Caption(now.Transform, "RecoveryTime", "30:00", new Vector2(320f, 90f), new Vector2(-30f, -45f),
            UiAnchor.Right, UiStyle.HeadingSize, bold: true);

        GameObject free = ui.Panel(dialog.Transform, "FreeAddPower", new Vector2(720f, 220f), new Vector2(0f, -500f), UiAnchor.Top, UiStyle.PanelFill);
        ui.Picture(free.Transform, "Icon", "Sprites/Icons/power", new Vector2(120f), new Vector2(40f, 0f), UiAnchor.Left);
        screen.m_AddPowerNum_Text = ui.Caption(free.Transform, "AddPowerNum", "+1", new Vector2(130f, 100f), new Vector2(170f, 0f),
            UiAnchor.Left, UiStyle.HeadingSize, bold: true);
        screen.m_FreeAddPower_Item_Obj = free;
        // This button is also where the power icons take off, for the bought refill as well as the
        // video one, so moving it moves the start of both flights.
        screen.m_FreeAddPower_Btn_Obj = ui.Button(free.Transform, "Watch", LevelLayoutParts.Unbound, "Sprites/Icons/ad_video",
            "txt_common_free", ButtonLook.Secondary, new Vector2(340f, 140f), new Vector2(-30f, 0f), UiAnchor.Right).GameObject;

        // While energy is unlimited there is nothing to refill: this row stands where the video offer was.
        GameObject unlimited = ui.Panel(dialog.Transform, "Unlimited", new Vector2(720f, 220f), new Vector2(0f, -500f), UiAnchor.Top, UiStyle.PanelFill);
        ui.Caption(unlimited.Transform, "Infinite", "∞", new Vector2(140f, 140f), new Vector2(40f, 0f), UiAnchor.Left, UiStyle.TitleSize * 1.3f, UiStyle.Primary, bold: true);
        ui.Label(unlimited.Transform, TextKeys.PowerUnlimitedFor, new Vector2(480f, 80f), new Vector2(-40f, 40f), UiAnchor.Right, UiStyle.BodySize);
        screen.m_UnlimitedTime_Text = ui.Caption(unlimited.Transform, "UnlimitedTime", "00:00:00", new Vector2(480f, 90f), new Vector2(-40f, -40f),
            UiAnchor.Right, UiStyle.HeadingSize, UiStyle.Primary, bold: true);
        // Hidden until Init finds unlimited power. The active flag doubles as state:
        // UI_AddPower.Update tests it to notice that unlimited power has run out, and
        // ShowUnlimitedTime draws only while it is set.
        unlimited.SetActive(false);
        screen.m_Unlimited_Obj = unlimited;

        // Anchored to the bottom, so it follows the dialog's lower edge. Init shows it only
        // together with FullHeight.
        GameObject buy = ui.Panel(dialog.Transform, "BuyPower", new Vector2(720f, 220f), new Vector2(0f, 80f), UiAnchor.Bottom, UiStyle.PanelFill);
        ui.Picture(buy.Transform, "Icon", "Sprites/Icons/power", new Vector2(120f), new Vector2(40f, 0f), UiAnchor.Left);
        // Written once here and not refreshed by Init. The refill itself flies
        // PowerTables.Shipped.BuyRefill icons, so keep that amount and this caption equal.
        ui.Caption(buy.Transform, "BuyPowerNum", "+" + StaticData.buyAddPower, new Vector2(130f, 100f), new Vector2(170f, 0f),
            UiAnchor.Left, UiStyle.HeadingSize, bold: true);
        screen.m_BuyPower_Item_Obj = buy;
        Button price = ui.Button(buy.Transform, "Buy", LevelLayoutParts.Unbound, look: ButtonLook.Accept,
            size: new Vector2(340f, 140f), pos: new Vector2(-30f, 0f), anchor: UiAnchor.Right);
        ui.Picture(price.Transform, "Coin", "Sprites/Icons/coin", new Vector2(90f), new Vector2(40f, 0f), UiAnchor.Left);
        // The 0 stands until Init writes the price, which it does only when the coin row is shown.
        screen.m_BuyPrice_Text = ui.Caption(price.Transform, "BuyPrice", "0", new Vector2(180f, 100f), new Vector2(-36f, 0f),
            UiAnchor.Right, UiStyle.ButtonTextSize, bold: true);
        UiBuilder.OnColour(screen.m_BuyPrice_Text);
        screen.m_BuyPower_Btn_Obj = price.GameObject;
        return root;
    }
}
