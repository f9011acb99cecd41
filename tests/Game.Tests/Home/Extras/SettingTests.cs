/*
 * Checks the settings dialog: sound and vibration switches, language arrows, credits card and
 * closing. Each test sets the stored state first, opens the dialog and waits for it to settle,
 * taps a control, then compares the stored value, the effect and the picture or text on screen.
 * Haptics go to a recorder in the hub, and the language test swaps in its own asset folder for as
 * long as it runs.
 */
using Engine;
using PilePick.Tests.Services;
using static PilePick.UI_Config;

namespace PilePick.Tests.Home.Extras;

public class SettingTests : ExtrasFixture
{
    private readonly UI_Setting setting;
    private readonly RecordingHaptics haptics = new(() => 0f);

    public SettingTests()
    {
        setting = Build<UI_Setting>(new UI_SettingLayout());
        Hub.haptics = haptics;
    }

    private void OpenSettings()
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        LetDialogSettle();
    }

    /// <summary>
    /// The on or off picture sits on the button's first child, not on the button itself.
    /// </summary>
    private static Sprite? PictureOf(GameObject? button) => button!.Transform.GetChild(0).GameObject.GetComponent<Image>()!.sprite;

    [Theory]
    // sound on before the tap, an ad has paused the sound
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheSoundSwitchIsStoredAndHeardAtOnce(bool onBefore, bool adPause)
    {
        // The stored switch and the live volume are separate, so both are set to begin from a
        // consistent silent state.
        if (!onBefore)
        {
            UserData.CloseSound();
            AudioListener.Volume = 0f;
        }
        Hub.isPauseSound = adPause;
        OpenSettings();
        Assert.Same(setting.m_Sound_Sprites[onBefore ? UI_Setting.OnSprite : UI_Setting.OffSprite], PictureOf(setting.m_Sound_Btn_Obj));

        Click(setting.m_Sound_Btn_Obj);

        Assert.Equal(!onBefore, UserData.IsOpenSound());
        // Volume returns only if the switch goes on and no ad holds the sound: with adPause the
        // choice is stored as on, but the volume stays 0.
        Assert.Equal(!onBefore && !adPause ? 1f : 0f, AudioListener.Volume);
        Assert.Same(setting.m_Sound_Sprites[onBefore ? UI_Setting.OffSprite : UI_Setting.OnSprite], PictureOf(setting.m_Sound_Btn_Obj));
    }

    [Fact]
    public void TheVibrationSwitchGatesTheVeryNextPulse()
    {
        OpenSettings();

        Click(setting.m_Shake_Btn_Obj);
        PlayShake_Success();
        Assert.Empty(haptics.Played);
        Assert.Same(setting.m_Shake_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Shake_Btn_Obj));

        Click(setting.m_Shake_Btn_Obj);
        PlayShake_Success();
        // Exactly one pulse: the one asked for while the switch was off is dropped, not kept for
        // later.
        Assert.Equal([HapticKind.Success], haptics.Played.Select(p => p.kind));
        Assert.Same(setting.m_Shake_Sprites[UI_Setting.OnSprite], PictureOf(setting.m_Shake_Btn_Obj));
    }

    [Fact]
    public void SwitchesTurnedOffBeforeARestartShowOffWhenTheSettingsOpen()
    {
        UserData.CloseSound();
        UserData.CloseShake();

        OpenSettings();

        Assert.Same(setting.m_Sound_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Sound_Btn_Obj));
        Assert.Same(setting.m_Shake_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Shake_Btn_Obj));
        // The checks above would mean nothing if both states shared one picture.
        Assert.NotSame(setting.m_Sound_Sprites[UI_Setting.OnSprite], setting.m_Sound_Sprites[UI_Setting.OffSprite]);
    }

    /// <summary>
    /// The steps wrap at both ends: back from Chinese gives Japanese, and forward from Japanese
    /// gives Chinese.
    /// </summary>
    [Theory]
    // stored language, arrow, language afterwards
    [InlineData(Lang.English, +1, Lang.TraditionalChinese)]
    [InlineData(Lang.English, -1, Lang.Chinese)]
    [InlineData(Lang.Chinese, -1, Lang.Japanese)]
    [InlineData(Lang.Japanese, +1, Lang.Chinese)]
    public void TheArrowsStepThroughAllSevenLanguagesAndRedrawTheScreenAtOnce(Lang before, int step, Lang after)
    {
        // Must come before SetLang, so the texts are read from this folder; disposal puts the
        // previous assets back.
        using var files = new LanguageFolder();
        SetLang((int)before);
        OpenSettings();
        // The label is found by its object name, which equals its language key, and the same
        // object is checked again after the tap.
        Text title = Assert.Single(setting.GameObject.GetComponentsInChildren<Text>(), t => t.Name == TextKeys.SettingTitle);
        Assert.Equal("title " + before, title.text);

        Click(step > 0 ? setting.m_LangNext_Btn_Obj : setting.m_LangPrev_Btn_Obj);

        Assert.Equal((int)after, UserData.GetLang());
        Assert.Equal("title " + after, title.text);
        Assert.Equal(UI_Setting.LangNames[(int)after], setting.m_Lang_Text!.text);
    }

    [Fact]
    public void TheCreditsCardOpensOverTheDialogAndCloses()
    {
        // Set before the dialog opens, so the credits text can pick up this heading; the works
        // follow on the next line.
        Hub.langtxt[TextKeys.SettingCreditsFonts] = "Lettering";
        OpenSettings();
        Assert.False(Shown(setting.m_Credits_Obj));

        Click(setting.m_About_Btn_Obj);
        Assert.True(Shown(setting.m_Credits_Obj));
        Assert.Contains("Lettering\nNunito", setting.m_Credits_Text!.text);

        Click(setting.m_CreditsClose_Btn_Obj);
        Assert.False(Shown(setting.m_Credits_Obj));
        // Closing the card must leave the dialog beneath it open.
        Assert.True(Visible(setting));
    }

    [Fact]
    public void TheCloseButtonHidesTheSettingsAfterTheirAnimation()
    {
        OpenSettings();

        Click(setting.m_Close_Btn_Obj);
        // Still visible right after the tap, because hiding waits for the closing animation; the
        // extra 0.05 s steps past its end.
        Assert.True(Visible(setting));
        Engine.Advance(UIParent.CloseAnimSeconds + 0.05f);

        Assert.False(Visible(setting));
    }
}
