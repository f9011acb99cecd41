/*
 * Assembles the settings screen in code and leaves its behaviour to a UI_Setting component on the
 * root. Build makes the root, adds the component, then stores each switch, button and text in the
 * component's public fields as it is created. Buttons are made with LevelLayoutParts.Unbound
 * because UI_Setting.Start attaches the click handlers through those fields, so a field left unset
 * here means a control that does nothing. The language name and the credits start empty and are
 * written by UI_Setting each time the panel opens.
 */
using System.Numerics;
using Engine;
using static PilePick.UI_Config;

namespace PilePick;

/// <summary>The settings dialog: sound and vibration switches, the language picker, the way to the
/// credits, and the credits card that opens over the dialog.</summary>
public sealed class UI_SettingLayout : IScreenLayout
{
    private static readonly Vector2 DialogSize = new(860f, 1020f);
    private static readonly Vector2 RowSize = new(720f, 150f);
    private static readonly Vector2 SwitchSize = new(210f, 116f);

    public UIID Id => UIID.UI_Setting;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Setting>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.SettingTitle, DialogSize, out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        // The three rows sit at y 230, 55 and -120, a step of 175; with rows 150 high that leaves
        // 25 between them. A new row has to keep that step and still clear the About button at the
        // bottom.
        screen.m_Sound_Btn_Obj = SwitchRow(ui, dialog.Transform, "Sound", TextKeys.SettingSound, "Sprites/Icons/sound_on", 230f);
        // The order matters: UI_Setting picks by OnSprite (0) and OffSprite (1), so the "on"
        // picture comes first.
        screen.m_Sound_Sprites = [LoadSprite("Sprites/Icons/sound_on"), LoadSprite("Sprites/Icons/sound_off")];
        screen.m_Shake_Btn_Obj = SwitchRow(ui, dialog.Transform, "Shake", TextKeys.SettingVibration, "Sprites/Icons/vibration", 55f);
        screen.m_Shake_Sprites = [LoadSprite("Sprites/Icons/vibration"), LoadSprite("Sprites/Icons/vibration_off")];

        GameObject lang = ui.Panel(dialog.Transform, "Language", RowSize, new Vector2(0f, -120f), UiAnchor.Center, UiStyle.PanelInset, shadow: false);
        ui.Picture(lang.Transform, "Globe", "Sprites/Icons/language", new Vector2(84f), new Vector2(30f, 0f), UiAnchor.Left);
        screen.m_LangPrev_Btn_Obj = ui.Button(lang.Transform, "Prev", LevelLayoutParts.Unbound, "Sprites/Icons/arrow_left",
            look: ButtonLook.Secondary, size: new Vector2(104f, 104f), pos: new Vector2(150f, 0f), anchor: UiAnchor.Left).GameObject;
        // Shifted 60 right of the centre to make up for the globe on the left, which puts the name
        // between the two arrows.
        screen.m_Lang_Text = ui.Caption(lang.Transform, "LangName", "", new Vector2(300f, 100f), new Vector2(60f, 0f), UiAnchor.Center,
            UiStyle.HeadingSize * 0.85f, bold: true);
        screen.m_LangNext_Btn_Obj = ui.Button(lang.Transform, "Next", LevelLayoutParts.Unbound, "Sprites/Icons/arrow_right",
            look: ButtonLook.Secondary, size: new Vector2(104f, 104f), pos: new Vector2(-26f, 0f), anchor: UiAnchor.Right).GameObject;

        screen.m_About_Btn_Obj = ui.Button(dialog.Transform, "About", LevelLayoutParts.Unbound, "Sprites/Icons/info",
            TextKeys.SettingAbout, ButtonLook.Plain, size: new Vector2(RowSize.X, 130f), pos: new Vector2(0f, 60f), anchor: UiAnchor.Bottom).GameObject;

        // Parented to the root and not to the dialog, and built after it, so the card is a later
        // sibling. The two out arguments write straight into the component's fields.
        screen.m_Credits_Obj = CreditsCard(ui, root.Transform, out screen.m_CreditsClose_Btn_Obj, out screen.m_Credits_Text);
        return root;
    }

    /// <summary>A row with its name on the left and a switch on the right whose child 0 is the on/off picture.</summary>
    private static GameObject SwitchRow(UiBuilder ui, Transform dialog, string name, string key, string icon, float y)
    {
        // The row is named after the switch, so "Sound" gives a "SoundRow" holding a switch called
        // "Sound".
        GameObject row = ui.Panel(dialog, name + "Row", RowSize, new Vector2(0f, y), UiAnchor.Center, UiStyle.PanelInset, shadow: false);
        ui.Label(row.Transform, key, new Vector2(400f, 110f), new Vector2(40f, 0f), UiAnchor.Left, UiStyle.HeadingSize * 0.85f,
            align: TextAnchor.MiddleLeft, bold: true);
        // The pill itself is the button: it is made a raycast target and given a Button by hand,
        // and it is this object, not the row, that goes back to be bound.
        Image back = ui.Box(row.Transform, name, SwitchSize, UiStyle.Secondary, new Vector2(-26f, 0f), UiAnchor.Right, pill: true);
        back.raycastTarget = true;
        back.GameObject.AddComponent<Button>().targetGraphic = back;
        // Must stay the first child of the pill, since UI_Setting.ShowSwitch swaps the sprite on
        // child 0.
        ui.Picture(back.Transform, "Icon", icon, new Vector2(92f));
        return back.GameObject;
    }

    private static GameObject CreditsCard(UiBuilder ui, Transform root, out GameObject? close, out Text? text)
    {
        GameObject card = ui.Panel(root, "Credits", new Vector2(900f, 1120f));
        ui.ShowTween(card, UiTweenKind.ScalePop, 0.25f);
        GameObject header = ui.Panel(card.Transform, "Header", new Vector2(780f, 140f), new Vector2(0f, 40f), UiAnchor.Top, UiStyle.Header);
        UiBuilder.OnColour(ui.Label(header.Transform, TextKeys.SettingCreditsTitle, new Vector2(-40f, -20f), default, UiAnchor.Stretch,
            UiStyle.HeadingSize, bold: true));
        // With a stretch anchor a negative size is a margin: the text area is 900 - 100 = 800 wide
        // and 1120 - 400 = 720 high, clear of the header and the Ok button.
        text = ui.Caption(card.Transform, "CreditsText", "", new Vector2(-100f, -400f), new Vector2(0f, 0f), UiAnchor.Stretch,
            UiStyle.BodySize * 0.85f, UiStyle.Ink, TextAnchor.MiddleLeft);
        text.resizeTextMinSize = UiStyle.SmallSize * 0.85f;
        close = ui.Button(card.Transform, "Ok", LevelLayoutParts.Unbound, null, TextKeys.Ok, ButtonLook.Primary,
            pos: new Vector2(0f, 60f), anchor: UiAnchor.Bottom).GameObject;
        // Starts hidden; the About button shows it, and UI_Setting.OpenPanel hides it again at
        // each opening.
        card.SetActive(false);
        return card;
    }
}
