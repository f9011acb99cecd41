/*
 * Builds the settings screen: a root that carries UI_Setting and SettingAccess, the dialog with
 * its scrolling rows, and two hidden cards beside the dialog. Build creates the controls and
 * stores them in the fields of the two components, which later read and change them. Most buttons
 * are created unbound, because UI_Setting attaches their handlers in Start, and the states shown
 * on the switches come from OpenPanel, which reads the stored settings on each opening. A new row
 * therefore needs a control here as well as a field, a binding and a refresh in its component.
 */
using System.Numerics;
using Engine;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The settings dialog: a scrolling list of rows (sound, volume, sound in the background,
/// vibration, full screen, language, motion, timer, visibility and text size, reset, credits) and
/// the cards that open over the dialog.</summary>
internal sealed class UI_SettingLayout : IScreenLayout
{
    private static readonly Vector2 DialogSize = new(880f, 1380f);
    /// <summary>The rows' window: below the header, to the dialog's foot.</summary>
    private static readonly Vector2 ListSize = new(760f, 1150f);
    /// <summary>
    /// An offset of 200 plus the list's height of 1150 makes 1350 of the dialog's 1380, so a change
    /// to one of these sizes has to be matched in the others.
    /// </summary>
    private static readonly Vector2 ListPos = new(0f, -200f);

    public UIID Id => UIID.UI_Setting;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Setting>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.SettingTitle, DialogSize, out GameObject backdrop);
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;
        screen.m_Close_Btn_Obj = LevelLayoutParts.CloseButton(ui, dialog.Transform);

        var rows = new SettingsList(ui, dialog.Transform, ListSize, ListPos);
        screen.m_Settings_Scroll = rows.Scroll;
        // The icon given to a switch is only its first picture; ShowSwitch replaces it when the
        // screen opens.
        screen.m_Sound_Btn_Obj = rows.Switch("Sound", TextKeys.SettingSound, "Sprites/Icons/sound_on");
        // Order matters: ShowSwitch takes index 0 for on and index 1 for off, so swapped sprites
        // would show the opposite state.
        screen.m_Sound_Sprites = [GameAssets.LoadSprite("Sprites/Icons/sound_on"), GameAssets.LoadSprite("Sprites/Icons/sound_off")];
        // The slider works in the units of the stored volume, from 0 to the maximum, and
        // OnSet_Volume rounds to a whole number: 49.6 is stored as 50.
        screen.m_Volume_Slider = rows.Slider("Volume", TextKeys.SettingVolume, 0f, UserData.MaxSoundVolume, out screen.m_Volume_Text);
        // One array serves the background and full-screen switches and the SettingAccess switches,
        // so replacing an element changes the pictures of them all.
        Sprite?[] yesNo = [GameAssets.LoadSprite("Sprites/Icons/check"), GameAssets.LoadSprite("Sprites/Icons/close")];
        screen.m_Background_Btn_Obj = rows.Switch("Background", TextKeys.SettingBackgroundSound, "Sprites/Icons/check");
        screen.m_Background_Sprites = yesNo;
        screen.m_Shake_Btn_Obj = rows.Switch("Shake", TextKeys.SettingVibration, "Sprites/Icons/vibration");
        screen.m_Shake_Sprites = [GameAssets.LoadSprite("Sprites/Icons/vibration"), GameAssets.LoadSprite("Sprites/Icons/vibration_off")];
        screen.m_Fullscreen_Btn_Obj = rows.Switch("Fullscreen", TextKeys.SettingFullscreen, "Sprites/Icons/close");
        screen.m_Fullscreen_Sprites = yesNo;

        GameObject lang = rows.Row("Language");
        ui.Picture(lang.Transform, "Globe", "Sprites/Icons/language", new Vector2(80f), new Vector2(26f, 0f), UiAnchor.Left);
        screen.m_LangPrev_Btn_Obj = ui.Button(lang.Transform, "Prev", LevelLayoutParts.Unbound, "Sprites/Icons/arrow_left",
            look: ButtonLook.Secondary, size: new Vector2(100f, 100f), pos: new Vector2(130f, 0f), anchor: UiAnchor.Left).GameObject;
        // Empty until OnInit_Lang writes the language's own name, on opening and after each change
        // of language.
        screen.m_Lang_Text = ui.Caption(lang.Transform, "LangName", "", new Vector2(300f, 100f), new Vector2(50f, 0f), UiAnchor.Center,
            UiStyle.HeadingSize * 0.8f, bold: true);
        screen.m_LangNext_Btn_Obj = ui.Button(lang.Transform, "Next", LevelLayoutParts.Unbound, "Sprites/Icons/arrow_right",
            look: ButtonLook.Secondary, size: new Vector2(100f, 100f), pos: new Vector2(-22f, 0f), anchor: UiAnchor.Right).GameObject;

        // SettingAccess must sit on the same object as UI_Setting: OpenPanel finds it with
        // GetComponent and would silently skip its Refresh if it were elsewhere.
        AccessRows(rows, root.AddComponent<SettingAccess>(), yesNo);
        screen.m_Reset_Btn_Obj = rows.Action("Reset", TextKeys.SettingReset, "Sprites/Icons/refresh", ButtonLook.Danger);
        screen.m_About_Btn_Obj = rows.Action("About", TextKeys.SettingAbout, "Sprites/Icons/info", ButtonLook.Plain);

        // Both cards hang from the root, not from the dialog, so OpenPanel switches them off
        // itself; Back looks at their active state to decide which button to press.
        screen.m_Credits_Obj = CreditsCard(ui, root.Transform, out screen.m_CreditsClose_Btn_Obj, out screen.m_Credits_Text);
        screen.m_ResetAsk_Obj = ResetCard(ui, root.Transform, out screen.m_ResetYes_Btn_Obj, out screen.m_ResetNo_Btn_Obj);
        return root;
    }

    private static void AccessRows(SettingsList rows, SettingAccess access, Sprite?[] yesNo)
    {
        access.m_Switch_Sprites = yesNo;
        access.m_ReducedMotion_Btn_Obj = rows.Switch("ReducedMotion", TextKeys.SettingReducedMotion, "Sprites/Icons/close");
        access.m_RelaxedTimer_Btn_Obj = rows.Switch("RelaxedTimer", TextKeys.SettingRelaxedTimer, "Sprites/Icons/close");
        access.m_HighVisibility_Btn_Obj = rows.Switch("HighVisibility", TextKeys.SettingHighVisibility, "Sprites/Icons/close");
        // Text size has more to show than on or off, so this row hands back a text to fill instead
        // of using the sprite pair.
        access.m_TextSize_Btn_Obj = rows.Choice("TextSize", TextKeys.SettingTextSize, out access.m_TextSize_Text);
    }

    /// <summary>The question before a reset: what is lost, what is kept, and two answers.</summary>
    private static GameObject ResetCard(UiBuilder ui, Transform root, out GameObject? yes, out GameObject? no)
    {
        GameObject card = Card(ui, root, "ResetAsk", new Vector2(860f, 900f), TextKeys.SettingResetTitle, UiStyle.Danger);
        // With a stretch anchor the size is added to the parent's: 860 - 110 gives a text 750 wide
        // and 900 - 420 one 480 high, which leaves room for the header and the answers.
        ui.Label(card.Transform, TextKeys.SettingResetBody, new Vector2(-110f, -420f), new Vector2(0f, 30f), UiAnchor.Stretch,
            UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleCenter);
        // The two answers sit 190 to either side of the middle, so their centres are 380 apart; a
        // wider button needs a larger offset.
        yes = ui.Button(card.Transform, "Yes", LevelLayoutParts.Unbound, "Sprites/Icons/refresh", TextKeys.SettingResetYes, ButtonLook.Danger,
            size: UiStyle.SmallButtonSize + new Vector2(40f, 0f), pos: new Vector2(-190f, 60f), anchor: UiAnchor.Bottom).GameObject;
        no = ui.Button(card.Transform, "No", LevelLayoutParts.Unbound, null, TextKeys.ShopCancel, ButtonLook.Secondary,
            size: UiStyle.SmallButtonSize + new Vector2(40f, 0f), pos: new Vector2(190f, 60f), anchor: UiAnchor.Bottom).GameObject;
        // Card returns an active panel, so each caller has to hide it once its contents are in.
        card.SetActive(false);
        return card;
    }

    /// <summary>A card over the dialog that pops in, with its title on a coloured header; hidden until opened.</summary>
    private static GameObject Card(UiBuilder ui, Transform root, string name, Vector2 size, string titleKey, Color headerColour)
    {
        GameObject card = ui.Panel(root, name, size);
        ui.ShowTween(card, UiTweenKind.ScalePop, 0.25f);
        GameObject header = ui.Panel(card.Transform, "Header", new Vector2(size.X - 160f, 140f), new Vector2(0f, 40f), UiAnchor.Top, headerColour);
        UiBuilder.OnColour(ui.Label(header.Transform, titleKey, new Vector2(-40f, -20f), default, UiAnchor.Stretch, UiStyle.HeadingSize, bold: true));
        return card;
    }

    private static GameObject CreditsCard(UiBuilder ui, Transform root, out GameObject? close, out Text? text)
    {
        GameObject card = Card(ui, root, "Credits", new Vector2(940f, 1560f), TextKeys.SettingCreditsTitle, UiStyle.Header);
        // Stretched as in the reset card: 940 - 90 gives 850 of width and 1560 - 390 gives 1170 of
        // height. The text is filled by OnInit_Lang and again when the credits are opened.
        text = ui.Caption(card.Transform, "CreditsText", "", new Vector2(-90f, -390f), new Vector2(0f, 10f), UiAnchor.Stretch,
            UiStyle.BodySize * 0.85f, UiStyle.Ink, TextAnchor.MiddleLeft);
        // Lowers the smallest size that automatic fitting may use to below SmallSize, since the
        // credits are one long block in a fixed area.
        text.resizeTextMinSize = UiStyle.SmallSize * 0.85f;
        close = ui.Button(card.Transform, "Ok", LevelLayoutParts.Unbound, null, TextKeys.Ok, ButtonLook.Primary,
            pos: new Vector2(0f, 60f), anchor: UiAnchor.Bottom).GameObject;
        card.SetActive(false);
        return card;
    }
}
