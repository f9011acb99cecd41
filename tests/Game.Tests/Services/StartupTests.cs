/*
 * Tests what the hub's start-up does and in which order, for a first start and for a later one.
 * Each test prepares the profile, the fake environment variables, the UI culture or the screen,
 * and then calls StartHub, which activates the hub and runs the first frame. Preparation has to
 * come first because start-up reads these values. The results are read from UserData, Texts, the
 * hub and the recorded keep-awake request.
 */
using System.Globalization;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class StartupTests : HubFixture
{
    [Fact]
    public void KeepAwakeComesAfterTheHubIsSetAndBeforeTablesAndLoading()
    {
        // The flag is static, so one left over from an earlier test would let the check after the
        // start pass by itself.
        Assert.False(UI_Config.IsLoadedDone());

        StartHub();

        // The recorder notes the state at the moment of the request, which is how the order can be
        // checked after the start is over. A second request would fail here too.
        var request = Assert.Single(KeepAwake.Requests);
        Assert.True(request.keepAwake);
        Assert.True(request.hubSet);
        Assert.False(request.tablesLoaded);
        Assert.False(request.loaded);
        Assert.True(UI_Config.IsLoadedDone());
        Assert.Same(Hub, UI_Config.Instance);
    }

    // Regional settings that write numbers, signs or digits differently from the game's own form:
    // a decimal comma, a true minus sign and a space between groups, Arabic digits.
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fi-FI")]
    [InlineData("ar-SA")]
    public void StartUpLeavesTheProcessCultureAloneAndTheGameWritesItsOwnForm(string regional)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The start runs under the regional culture, so parsing the tables and writing texts must
        // not depend on it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(regional);
        try
        {
            StartHub();

            Assert.Equal(regional, CultureInfo.CurrentCulture.Name);
            Assert.NotEmpty(ConfigTables.levelConfig.levels);
            Assert.NotEmpty(ConfigTables.modelConfig.model);
            Assert.Equal("1.23K", Formats.OnNumConversions(1234.0, 2));
            Assert.Equal("1.5M", Formats.OnNumConversions("1500000", 2));
            Assert.Equal("04:59", Formats.GetTimeText_Minute(299f));
            // 172799 is one second short of 48 hours: hours run past 24 and are not turned into
            // days.
            Assert.Equal("47:59:59", Formats.GetTimeText_Hour(172799f));
            Assert.Equal("07", Formats.GetLevelText(7));
            Assert.Equal(Stamp(Start), LocalTime.GetTodayTime());
            // The stamp has to read back as the same moment. This matters most for ar-SA, whose
            // default calendar is not the Gregorian one.
            Assert.Equal(Start, LocalTime.ReadMoment(Stamp(Start)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void FirstStartWritesTheFirstStartMarks()
    {
        StartHub();

        Assert.Equal(1, UserData.GetFirstLoginGame());
        // A first start stamps the energy clock with the current moment. A later start leaves that
        // stamp alone, as the next test shows.
        Assert.Equal(Stamp(Start), UserData.GetTodayTime("power"));
    }

    [Fact]
    public void ALaterStartKeepsTheStoredLanguageAndEnergyStamp()
    {
        SeedReturningProfile();
        // Must follow the seeding, which stores English. The stored Chinese then has to win over
        // the English locale set below.
        UserData.SetLang((int)Lang.Chinese);
        Environment["LANG"] = "en_US.UTF-8";

        StartHub();

        Assert.Equal((int)Lang.Chinese, UserData.GetLang());
        // Seeding never writes this stamp, so the default shows that the start did not write it
        // either.
        Assert.Equal(LocalTime.DefaultMomentStamp, UserData.GetTodayTime("power"));
        // The Chinese text proves that the stored language was also loaded and not merely kept as
        // a number.
        Assert.Equal("确定", Texts.Get(TextKeys.Ok));
    }

    // LC_ALL, LC_MESSAGES, LANG, .NET UI culture → language of the first start
    [Theory]
    [InlineData("zh_CN.UTF-8", null, null, "en-US", Lang.Chinese)]
    [InlineData(null, null, "zh_CN.UTF-8", "en-US", Lang.Chinese)]
    [InlineData(null, "zh_TW.UTF-8", "zh_CN.UTF-8", "zh-CN", Lang.TraditionalChinese)]
    [InlineData(null, null, "fr_FR.UTF-8", "zh-CN", Lang.English)]
    [InlineData("", null, "zh_SG", "en-US", Lang.Chinese)]
    [InlineData(null, null, "zh_HK.UTF-8", "zh-CN", Lang.TraditionalChinese)]
    [InlineData(null, null, "zh_Hant_TW", "zh-CN", Lang.TraditionalChinese)]
    [InlineData(null, null, "C", "zh-CN", Lang.English)]
    [InlineData(null, null, null, "zh-Hans", Lang.Chinese)]
    [InlineData(null, null, null, "zh-CN", Lang.Chinese)]
    [InlineData(null, null, null, "zh-TW", Lang.TraditionalChinese)]
    [InlineData(null, null, null, "en-GB", Lang.English)]
    [InlineData(null, null, null, "ja-JP", Lang.Japanese)]
    [InlineData(null, null, "es_MX.UTF-8", "en-US", Lang.Spain)]
    [InlineData(null, "pt_BR.UTF-8", "en_US.UTF-8", "en-US", Lang.Portugal)]
    [InlineData(null, null, "ru_RU.UTF-8", "en-US", Lang.Russian)]
    [InlineData("ja_JP.UTF-8", null, "ru_RU.UTF-8", "en-US", Lang.Japanese)]
    [InlineData(null, null, "de_DE.UTF-8", "ja-JP", Lang.English)]
    public void FirstStartPicksTheLanguageFromTheSystemLocale(string? lcAll, string? lcMessages, string? lang, string uiCulture, Lang expected)
    {
        // LC_ALL comes before LC_MESSAGES, and that before LANG. The UI culture counts only when
        // none of them is set: fr_FR in LANG gives English although the culture is zh-CN. For
        // Chinese, the regions TW and HK and the script Hant choose the traditional form.
        Environment["LC_ALL"] = lcAll;
        Environment["LC_MESSAGES"] = lcMessages;
        Environment["LANG"] = lang;
        UiCulture = CultureInfo.GetCultureInfo(uiCulture);

        StartHub();

        Assert.Equal((int)expected, UserData.GetLang());
    }

    [Fact]
    public void TextNodesUnderTheHubIncludingInactiveOnesShowTheStartLanguage()
    {
        Environment["LANG"] = "zh_CN.UTF-8";
        var hidden = Engine.Scene.CreateObject(TextKeys.SettingTitle, UiRoot.Transform);
        // The object stays inactive even after StartHub activates UiRoot, so its text must come
        // from the hub's start and not from the node being shown.
        hidden.SetActive(false);
        var label = hidden.AddComponent<Text>();
        label.text = "placeholder";
        hidden.AddComponent<TextNode>();

        StartHub();

        Assert.Single(Texts.Nodes);
        Assert.Equal("设置", label.text);
    }

    // 20 high, 60° field of view, on a 1080 × 1920 screen and on its landscape twin
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void PlayAreaMetricsFollowTheCameraAndTheScreen(int width, int height)
    {
        Screen.SetSize(width, height);
        Camera.FieldOfView = 60f;

        var hub = StartHub();

        // Half the visible height: the camera is 20 up and half of 60° is 30°, so 20 × tan 30° ≈
        // 11.547. The width follows the screen's ratio: 11.547 × 1080 / 1920 ≈ 6.495 upright.
        double h = 20 * Math.Tan(Math.PI / 6);
        double w = h * width / height;
        Assert.Equal(h, hub.ScreenHeight, 4);
        Assert.Equal(w, hub.ScreenWidth, 4);
        Assert.Equal(0f, hub.ScreenSafeArea);
        // The start position is measured from the edges of the view. Upright, x is 1.99 - 6.495 ≈
        // -4.505 and z is 11.547 - 3.3 ≈ 8.247, while the height stays 3 on either screen.
        Assert.Equal(1.99 - w, hub.createModel_StartPos.X, 4);
        Assert.Equal(3, hub.createModel_StartPos.Y, 4);
        Assert.Equal(h - 3.3, hub.createModel_StartPos.Z, 4);
    }

    [Fact]
    public void TheScratchRecordIsFreshAtStart()
    {
        // The 40 is written before the hub is activated, so a 0 afterwards shows that start-up
        // cleared or replaced the record.
        var hub = StartHub(h => h.stageCache.star = 40);

        Assert.Equal(0, hub.stageCache.star);
    }
}
