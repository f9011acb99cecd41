/*
 * Tests the settings screen by tapping its controls and comparing what is stored, what takes
 * effect at once, and what the control then shows. Stored values are prepared before OpenSettings,
 * because the screen has to show them as it opens. Controls further down the list are reached with
 * ScrollToAndClick, since a tap on a row outside the window would do nothing. The reset and
 * language tests put their own store or asset source into Platform, backed by temporary folders,
 * and must do so before opening the screen.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Extras;

public class SettingTests : ExtrasFixture
{
    private readonly UI_Setting setting;
    private readonly RecordingHaptics haptics = new(() => 0f);

    public SettingTests()
    {
        setting = Build<UI_Setting>(new UI_SettingLayout());
        // Vibration plays through the hub, so from here on each pulse lands in the recorder's
        // list.
        Hub.haptics = haptics;
    }

    private void OpenSettings()
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        LetDialogSettle();
    }

    /// <summary>
    /// The switch picture sits on the button's first child, not on the button itself, so a layout
    /// that puts another child first would break the switch tests.
    /// </summary>
    private static Sprite? PictureOf(GameObject? button) => button!.Transform.GetChild(0).GameObject.GetComponent<Image>()!.sprite;

    [Theory]
    // sound on before the tap, an ad has paused the sound
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheSoundSwitchIsStoredAndHeardAtOnce(bool onBefore, bool adPause)
    {
        if (!onBefore)
        {
            // The stored switch and the listener are set together, to match a game that is already
            // silent.
            UserData.CloseSound();
            AudioListener.Volume = 0f;
        }
        Hub.isPauseSound = adPause;
        OpenSettings();
        Assert.Same(setting.m_Sound_Sprites[onBefore ? UI_Setting.OnSprite : UI_Setting.OffSprite], PictureOf(setting.m_Sound_Btn_Obj));

        Click(setting.m_Sound_Btn_Obj);

        Assert.Equal(!onBefore, UserData.IsOpenSound());
        // Switching on while an ad holds the sound stores "on" but leaves the volume at 0; without
        // the ad the same tap gives 1.
        Assert.Equal(!onBefore && !adPause ? 1f : 0f, AudioListener.Volume);
        Assert.Same(setting.m_Sound_Sprites[onBefore ? UI_Setting.OffSprite : UI_Setting.OnSprite], PictureOf(setting.m_Sound_Btn_Obj));
    }

    /// <summary>
    /// In world units, with Y as the lower edge; the checks for rows in view rely on that.
    /// </summary>
    private static Rect Bounds(GameObject element) => ((RectTransform)element.Transform).GetWorldBounds();

    /// <summary>Presses the volume bar at a share of its length, as a player does.</summary>
    private void PressVolumeAt(float share)
    {
        Rect bar = Bounds(setting.m_Volume_Slider!.GameObject);
        Finger.TapAt(new System.Numerics.Vector2(bar.X + bar.Width * share, bar.Y + bar.Height / 2f));
    }

    [Theory]
    // sound switched on, an ad holds the sound, where the bar is pressed, the percent stored
    [InlineData(true, false, 0.25f, 25)]
    [InlineData(true, false, 0f, 0)]
    [InlineData(true, false, 1f, 100)]
    [InlineData(false, false, 0.5f, 50)]
    [InlineData(true, true, 0.5f, 50)]
    public void TheVolumeBarIsStoredAndHeardAtOnceButAMutedGameStaysSilent(bool soundOn, bool adPause, float share, int percent)
    {
        if (!soundOn)
            UserData.CloseSound();
        if (adPause)
            Sounds.IsPauseSound_True();
        OpenSettings();
        // The bar shows the stored level even when the sound is off or held, because the level and
        // the switch are kept apart.
        Assert.Equal("100 %", setting.m_Volume_Text!.text);

        PressVolumeAt(share);

        // A press lands on a position, not on a number, so two percent either way are allowed. The
        // checks that follow use the number really stored.
        Assert.InRange(UserData.GetSoundVolume(), percent - 2, percent + 2);
        Assert.Equal(UserData.GetSoundVolume() + " %", setting.m_Volume_Text.text);
        float heard = soundOn && !adPause ? UserData.GetSoundVolume() / 100f : 0f;
        Assert.Equal(heard, AudioListener.Volume, 3);
        if (adPause)
        {
            // When the ad ends, the level chosen during it must be heard, not the one from before.
            Sounds.IsPauseSound_False();
            Assert.Equal(UserData.GetSoundVolume() / 100f, AudioListener.Volume, 3);
        }
    }

    [Fact]
    public void TheStoredVolumeShowsOnTheBarAndTheSoundSwitchBringsItBack()
    {
        UserData.SetSoundVolume(30);
        OpenSettings();
        Assert.Equal(30f, setting.m_Volume_Slider!.value);

        Click(setting.m_Sound_Btn_Obj);
        Assert.Equal(0f, AudioListener.Volume);
        Click(setting.m_Sound_Btn_Obj);
        // Switching off silenced the listener but kept the stored 30, so switching on again gives
        // 30 / 100 and not full volume.
        Assert.Equal(0.3f, AudioListener.Volume, 3);
    }

    [Fact]
    public void TheBackgroundSoundAndFullScreenSwitchesFlipWhatTheyShow()
    {
        OpenSettings();
        Assert.Same(setting.m_Background_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Background_Btn_Obj));
        Assert.Same(setting.m_Fullscreen_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Fullscreen_Btn_Obj));

        Click(setting.m_Background_Btn_Obj);
        Click(setting.m_Fullscreen_Btn_Obj);

        Assert.True(UserData.IsBackgroundSound());
        Assert.True(Devices.Window.IsFullscreen);
        Assert.Same(setting.m_Background_Sprites[UI_Setting.OnSprite], PictureOf(setting.m_Background_Btn_Obj));
        Assert.Same(setting.m_Fullscreen_Sprites[UI_Setting.OnSprite], PictureOf(setting.m_Fullscreen_Btn_Obj));

        Click(setting.m_Fullscreen_Btn_Obj);
        Assert.False(Devices.Window.IsFullscreen);
    }

    [Fact]
    public void RowsBelowTheWindowAreReachedWithTheWheelAndTheNextOpeningStartsAtTheTop()
    {
        OpenSettings();
        GameObject view = setting.m_Settings_Scroll!.GameObject;
        GameObject last = setting.m_About_Btn_Obj!;
        // Scrolling down moves the rows up, so the last row is wholly visible once its lower edge
        // has reached the window's lower edge.
        bool LastInView() => Bounds(last).Y >= Bounds(view).Y;
        Assert.False(LastInView());

        Assert.True(Finger.ScrollUntil(view, -1f, LastInView));
        Click(last);
        Assert.True(Shown(setting.m_Credits_Obj));
        LetDialogSettle();
        Click(setting.m_CreditsClose_Btn_Obj);
        Click(setting.m_Close_Btn_Obj);
        // Waits out the closing animation, so that the next call is a new opening and not one that
        // cuts into the closing.
        Engine.Advance(UIParent.CloseAnimSeconds + 0.05f);

        OpenSettings();
        Assert.False(LastInView());
        // The top edge of the sound button has to be back inside the window, which a list left
        // scrolled down would not give.
        Assert.True(Bounds(setting.m_Sound_Btn_Obj!).Y + Bounds(setting.m_Sound_Btn_Obj!).Height <= Bounds(view).Y + Bounds(view).Height);
    }

    /// <summary>Scrolls the list until the button stands wholly in its window, then taps it.</summary>
    private void ScrollToAndClick(GameObject button)
    {
        GameObject view = setting.m_Settings_Scroll!.GameObject;
        Assert.True(Finger.ScrollUntil(view, -1f, () => Bounds(button).Y >= Bounds(view).Y));
        Click(button);
    }

    [Theory]
    // answered yes; another copy of the game holds the profile, so no backup can be written
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AResetAsksFirstKeepsADatedBackupAndStartsAfreshWithTheSettingsKept(bool yes, bool heldElsewhere)
    {
        using var folder = new TempFolder();
        string file = folder.PathOf("profile.json");
        // The first store is closed before another opens the same file, so the values below have
        // really been read back from disk.
        using (var before = new FilePreferenceStore(file))
        {
            Platform.Prefs = before;
            UserData.SetGold(4321);
            UserData.SetRecentLevel(17);
            Texts.SetLanguage((int)Lang.Russian);
            UserData.SetSoundVolume(35);
            UserData.SetReducedMotion(true);
        }
        // With heldElsewhere set the store acts as a second running copy, which may read the
        // profile but cannot write a backup.
        using var store = new FilePreferenceStore(file, heldElsewhere: heldElsewhere);
        Platform.Prefs = store;
        OpenSettings();

        ScrollToAndClick(setting.m_Reset_Btn_Obj!);
        Assert.True(Shown(setting.m_ResetAsk_Obj));
        Click(yes ? setting.m_ResetYes_Btn_Obj : setting.m_ResetNo_Btn_Obj);
        Assert.False(Shown(setting.m_ResetAsk_Obj));

        // Without a backup there is no reset: a "yes" while the profile is held leaves 4321 gold
        // and level 17, just as a "no" does.
        bool reset = yes && !heldElsewhere;
        string[] backups = Directory.GetFiles(folder.Path, "profile.json.backup-*");
        Assert.Equal(reset ? 1 : 0, backups.Length);
        Assert.Equal(reset ? StaticData.startGold : 4321, UserData.GetGold());
        Assert.Equal(reset ? StaticData.startLevel : 17, UserData.GetRecentLevel());
        // These three are settings, not progress, so they must come through in each case, reset or
        // not.
        Assert.Equal((int)Lang.Russian, UserData.GetLang());
        Assert.Equal(35, UserData.GetSoundVolume());
        Assert.True(UserData.IsReducedMotion());
        if (reset)
        {
            // The wipe clears the first login too, so it has to be set again as for a new player.
            Assert.NotEqual(0, UserData.GetFirstLoginGame());
            // The backup must be readable as a profile of its own and hold the old progress under
            // the raw storage keys.
            Assert.True(FilePreferenceStore.TryReadFile(backups[0], out var kept, out _));
            Assert.Equal(4321, kept["Gold"].Int);
            Assert.Equal(17, kept["recentlevel"].Int);
            Assert.False(Visible(setting));
        }
        else
        {
            Assert.True(Visible(setting));
        }
    }

    [Fact]
    public void TheVibrationSwitchGatesTheVeryNextPulse()
    {
        OpenSettings();

        Click(setting.m_Shake_Btn_Obj);
        Vibration.PlayShake_Success();
        Assert.Empty(haptics.Played);
        Assert.Same(setting.m_Shake_Sprites[UI_Setting.OffSprite], PictureOf(setting.m_Shake_Btn_Obj));

        Click(setting.m_Shake_Btn_Obj);
        Vibration.PlayShake_Success();
        // One pulse only: the one asked for while the switch was off must not be played late.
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
        // If both states shared one sprite, the checks above would pass whatever the switch
        // showed.
        Assert.NotSame(setting.m_Sound_Sprites[UI_Setting.OnSprite], setting.m_Sound_Sprites[UI_Setting.OffSprite]);
    }

    [Theory]
    // stored language, arrow, language afterwards
    [InlineData(Lang.English, +1, Lang.TraditionalChinese)]
    [InlineData(Lang.English, -1, Lang.Chinese)]
    [InlineData(Lang.Chinese, -1, Lang.Japanese)]
    [InlineData(Lang.Japanese, +1, Lang.Chinese)]
    public void TheArrowsStepThroughAllSevenLanguagesAndRedrawTheScreenAtOnce(Lang before, int step, Lang after)
    {
        // Must come before SetLanguage, which would otherwise read its texts from the previous
        // asset source.
        using var files = new LanguageFolder();
        Texts.SetLanguage((int)before);
        OpenSettings();
        // The title is found by its object name, which is its language key; its text changes with
        // each language.
        Text title = Assert.Single(setting.GameObject.GetComponentsInChildren<Text>(), t => t.Name == TextKeys.SettingTitle);
        Assert.Equal("title " + before, title.text);

        Click(step > 0 ? setting.m_LangNext_Btn_Obj : setting.m_LangPrev_Btn_Obj);

        // The languages form a ring with Japanese and Chinese side by side, so a step at either
        // end has to wrap round instead of leaving the valid values.
        Assert.Equal((int)after, UserData.GetLang());
        Assert.Equal("title " + after, title.text);
        Assert.Equal(UI_Setting.LangNames[(int)after], setting.m_Lang_Text!.text);
    }

    [Fact]
    public void TheCreditsCardOpensOverTheDialogAndCloses()
    {
        Texts.Loaded[TextKeys.SettingCreditsFonts] = "Lettering";
        OpenSettings();
        Assert.False(Shown(setting.m_Credits_Obj));

        ScrollToAndClick(setting.m_About_Btn_Obj!);
        Assert.True(Shown(setting.m_Credits_Obj));
        // The heading comes from the language texts and the work on the next line from code, so
        // this also proves that the two are joined.
        Assert.Contains("Lettering\nNunito", setting.m_Credits_Text!.text);
        LetDialogSettle();

        Click(setting.m_CreditsClose_Btn_Obj);
        Assert.False(Shown(setting.m_Credits_Obj));
        Assert.True(Visible(setting));
    }

    [Fact]
    public void TheCloseButtonHidesTheSettingsAfterTheirAnimation()
    {
        OpenSettings();

        Click(setting.m_Close_Btn_Obj);
        // The tap only starts the closing animation, so the screen is still there; it is hidden
        // once CloseAnimSeconds have passed.
        Assert.True(Visible(setting));
        Engine.Advance(UIParent.CloseAnimSeconds + 0.05f);

        Assert.False(Visible(setting));
    }

    /// <summary>
    /// These names are also the storage keys, which lets the test read the preference itself.
    /// </summary>
    public static TheoryData<string> AccessSwitches() => new(["ReducedMotion", "RelaxedTimer", "HighVisibility"]);

    [Theory]
    [MemberData(nameof(AccessSwitches))]
    public void EachAccessSwitchIsOffAtFirstAndStoresItsTap(string key)
    {
        var access = setting.GetComponent<SettingAccess>()!;
        // The last arm takes any other name as HighVisibility, so a key added to AccessSwitches
        // needs its own arm here or the wrong button gets tapped.
        GameObject button = key switch
        {
            "ReducedMotion" => access.m_ReducedMotion_Btn_Obj!,
            "RelaxedTimer" => access.m_RelaxedTimer_Btn_Obj!,
            _ => access.m_HighVisibility_Btn_Obj!,
        };
        OpenSettings();
        Assert.Same(access.m_Switch_Sprites[UI_Setting.OffSprite], PictureOf(button));

        ScrollToAndClick(button);
        Assert.Equal(1, Platform.Prefs.GetInt(key, 0));
        Assert.Same(access.m_Switch_Sprites[UI_Setting.OnSprite], PictureOf(button));

        Click(button);
        Assert.Equal(0, Platform.Prefs.GetInt(key, 0));
        Assert.Same(access.m_Switch_Sprites[UI_Setting.OffSprite], PictureOf(button));
    }

    [Fact]
    public void TheTextSizeStepsRoundTheOfferedSizesAndResizesTheInterfaceAtOnce()
    {
        var access = setting.GetComponent<SettingAccess>()!;
        Canvas canvas = setting.GetComponentInParent<Canvas>()!;
        OpenSettings();
        Assert.Equal("100 %", access.m_TextSize_Text!.text);

        var seen = new List<(int stored, float scale, string shown)>();
        ScrollToAndClick(access.m_TextSize_Btn_Obj!);
        seen.Add((UserData.GetTextSize(), canvas.textScale, access.m_TextSize_Text.text));
        // The scroll before the first tap has left the button in view, so plain clicks are enough
        // here.
        for (int i = 0; i < 2; i++)
        {
            Click(access.m_TextSize_Btn_Obj);
            seen.Add((UserData.GetTextSize(), canvas.textScale, access.m_TextSize_Text.text));
        }

        // Three taps run 125, 150 and back to 100. The canvas scale is the stored percent divided
        // by 100, and it has to follow without reopening the screen.
        Assert.Equal([(125, 1.25f, "125 %"), (150, 1.5f, "150 %"), (100, 1f, "100 %")], seen);
    }
}
