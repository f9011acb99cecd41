/*
 * Builds the saving pot's object tree and hands its parts to the UI_SavingPot component on the
 * root. The numbers, the bar's fill, the mark's place and the choice of note are not settled here:
 * UI_SavingPot.Init sets them from the profile and StaticData whenever the screen opens. The
 * component binds the close button itself, while the break button gets its handler during the
 * build.
 */
using System.Numerics;
using Engine;
using PilePick.Foundations;
using PilePick.Monetization.Store;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The saving pot dialog: the pot, its bar with the break-open mark, the status note
/// and the break button.</summary>
internal sealed class UI_SavingPotLayout : IScreenLayout
{
    public UIID Id => UIID.UI_SavingPot;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_SavingPot>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.SavingPotTitle, new Vector2(900f, 1240f), out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        Image glow = ui.Box(dialog.Transform, "Glow", new Vector2(320f, 320f), UiStyle.Rgb(0xFFE2B0), new Vector2(0f, -180f), UiAnchor.Top, pill: true);
        screen.m_Pig_Img_Obj = ui.Picture(glow.Transform, "Pig", "Sprites/Icons/piggy_bank", new Vector2(250f)).GameObject;
        // The coins of a break fly from the pig; if this were null they would start from the
        // screen's own position.
        screen.m_MovePos_Tra = screen.m_Pig_Img_Obj.Transform;
        ui.Label(dialog.Transform, TextKeys.SavingPotInfo, new Vector2(780f, 130f), new Vector2(0f, -770f), UiAnchor.Top,
            UiStyle.BodySize * 0.9f, UiStyle.InkSoft);

        const float barWidth = 700f;
        Slider bar = ui.ProgressBar(dialog.Transform, "CurNum", new Vector2(barWidth, 70f), new Vector2(0f, -45f),
            StaticData.savingPot_MaxNum, UiAnchor.Center);
        screen.m_CurNum_Slider = bar;
        // Left end of the bar: the middle belongs to the break-open mark.
        screen.m_CurNum_Text = ui.Caption(bar.Transform, "CurNumText", "0", new Vector2(200f, 64f), new Vector2(28f, 0f), UiAnchor.Left,
            UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        screen.m_MaxNum_Text = ui.Caption(bar.Transform, "MaxNum", "0", new Vector2(160f, 60f), new Vector2(0f, -70f),
            UiAnchor.BottomRight, UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
        // Starts at the bar's middle. Init changes only x, to (mark / capacity - 0.5) times the
        // bar's width, and keeps this y. With a width of 700, a mark at three quarters of the
        // capacity would land at x = 175.
        GameObject marker = ui.Group(bar.Transform, "CanDrawNumInfo", new Vector2(160f, 150f), new Vector2(0f, 70f));
        ui.Box(marker.Transform, "Tick", new Vector2(10f, 90f), UiStyle.Header, new Vector2(0f, -75f), UiAnchor.Top);
        screen.m_CanDrawNum_Text = ui.Caption(marker.Transform, "CanDrawNum", "0", new Vector2(160f, 56f), default, UiAnchor.Top,
            UiStyle.SmallSize, UiStyle.Primary, bold: true);
        screen.m_CanDrawNum_Info_Obj = marker;

        // The three notes share one place, so Init hides them all and then shows one: low under
        // the mark, ready from the mark up, full from the capacity up.
        screen.m_Info_Obj_1 = Note(ui, dialog.Transform, TextKeys.SavingPotNoteLow, UiStyle.InkSoft);
        screen.m_Info_Obj_2 = Note(ui, dialog.Transform, TextKeys.SavingPotNoteReady, UiStyle.Accept);
        screen.m_Info_Obj_3 = Note(ui, dialog.Transform, TextKeys.SavingPotNoteFull, UiStyle.Header);

        screen.m_Buy_Btn_Obj = EconomyLayoutParts.BuyButton(ui, dialog.Transform, StoreProducts.SavingPot, screen.OnBuy_Success,
            new Vector2(0f, 80f), UiAnchor.Bottom, UiStyle.ButtonSize, TextKeys.SavingPotBreak);
        return root;
    }

    private static GameObject Note(UiBuilder ui, Transform dialog, string key, Color colour) =>
        ui.Label(dialog, key, new Vector2(780f, 90f), new Vector2(0f, 260f), UiAnchor.Bottom, UiStyle.BodySize, colour, bold: true).GameObject;
}
