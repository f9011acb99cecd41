/*
 * Checks the exact texts that StatisticData sends for game events. One RecordingAnalytics object
 * plays both the event service and the attribution service, so its single Sent list also shows
 * which service was reached first. A test first puts the profile values a report reads into
 * UserData or Store, then creates the StatisticData, calls a report method and compares Sent with
 * the expected list. Creation comes after the profile values because it can send a report itself,
 * depending on the stored firstGame.
 */
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

public class AnalyticsReportTests : ProfileFixture
{
    private readonly RecordingAnalytics services = new();

    /// <summary>
    /// Passes the one recorder in both roles, event service first and attribution service second.
    /// Without an argument the settings are null, which is enough for tests that look only at
    /// report texts.
    /// </summary>
    private StatisticData Create(AnalyticsSettings? settings = null) => new(services, services, settings);

    /// <summary>Each report goes to the event service, then the attribution service, with the same texts.</summary>
    private static List<(string service, string name, string param, object value)> BothServices(params (string name, string param, string value)[] reports) =>
        reports.SelectMany(r => new (string, string, string, object)[] { ("events", r.name, r.param, r.value), ("attribution", r.name, r.param, r.value) }).ToList();

    /// <summary>
    /// Each row holds a label, the call to make, and the expected name, parameter and value. Values
    /// are texts even for numbers, such as "1", and their prefixes differ in case:
    /// OnStatistic_LevelStart(12) gives "level_12" but OnStatistic_FirstDayLevel(5) gives
    /// "Level_5". A long load failure is cut to its first 12 characters, so "Internal error: the
    /// request timed out" is sent as "Internal err", while the five characters of "Nofil" pass
    /// unchanged.
    /// </summary>
    public static TheoryData<string, Action<StatisticData>, string, string, string> SingleReports => new()
    {
        { "level start", s => s.OnStatistic_LevelStart(12), "GameLevel", "Start", "level_12" },
        { "level fail", s => s.OnStatistic_LevelFail(3), "GameLevel", "Fail", "level_3" },
        { "first day level", s => s.OnStatistic_FirstDayLevel(5), "FirstDayLevel", "Level", "Level_5" },
        { "pass level", s => s.OnStatistic_PassAssignLevel("7"), "PassAssignLevel_7", "Level", "1" },
        { "prop used", s => s.OnStatistic_SubProp("CoolTime"), "GameProp", "Sub", "CoolTime" },
        { "rate control", s => s.OnStatistic_OnClick_Rate(), "OnClick_Rate", "Rate", "Rate" },
        { "rate stars", s => s.OnStatistic_OnClick_Rate(4), "OnClick_Rate", "Rate", "Rate_4" },
        { "no star", s => s.OnStatistic_NoClickStar(), "OnClick_Rate", "Rate", "NoClickStar" },
        { "interstitial", s => s.OnStatistic_Interstitial("GameWin"), "Show_Interstitial", "Interstitial", "GameWin" },
        { "interstitial ui", s => s.OnStatistic_Interstitial_UI("GameFail"), "Show_Interstitial_UI", "Interstitial", "GameFail" },
        { "interstitial game", s => s.OnStatistic_Interstitial_Game("Pause_ReturnGame"), "Show_Interstitial_Game", "Interstitial", "Pause_ReturnGame" },
        { "fail load short", s => s.OnStatistic_Interstitial_FailLoad("Nofil"), "Interstitial_FailLoad", "Interstitial", "Nofil" },
        { "fail load long", s => s.OnStatistic_Interstitial_FailLoad("Internal error: the request timed out"), "Interstitial_FailLoad", "Interstitial", "Internal err" },
        { "fail show", s => s.OnStatistic_Interstitial_FailShow("1"), "Interstitial_FailShow", "Interstitial", "1" },
        { "reward show", s => s.OnStatistic_RewardAd_Show("AddPower"), "Show_Advert", "Advert", "AddPower" },
        { "reward paid", s => s.OnStatistic_RewardAd_PlayComplete("Relive_ADs"), "Advert_Reward", "Advert", "Relive_ADs" },
        { "reward fail", s => s.OnStatistic_RewardAd_FailShow("ADsDraw_Box"), "Advert_FailShow", "Advert", "ADsDraw_Box" },
        { "reward none", s => s.OnStatistic_RewardAd_NoAD("Shop_FreeDraw"), "Advert_NoAD", "Advert", "Shop_FreeDraw" },
        { "ad milestone", s => s.OnStatistic_LookADSum("LookADSum", "AddPower_5"), "LookADSum", "LookADSum", "AddPower_5" },
        { "offer", s => s.OnStatistic_SpecialOffer_ClickBuy(2), "SpecialOffer", "ClickBuy", "id_2" },
        { "open screen", s => s.OnStatistic_OnClick("OpenSetting"), "OnClick", "OpenUI", "OpenSetting" },
        { "open no ads", s => s.OnStatistic_OpenNoAds(), "OnClick", "OpenUI", "OpenNoAds" },
        { "open shop", s => s.OnStatistic_OpenShop(), "OnClick", "OpenUI", "OpenShop" },
        { "button", s => s.OnStatistic_OnClick_Button("Start"), "OnClick", "Button", "Start" },
        { "newbie", s => s.OnStatistic_Newbie(2), "Newbie", "step", "step_2" },
        { "banner", s => s.OnStatistic_BannerView(), "Show_BannerView", "BannerView", "1" },
    };

    [Theory]
    [MemberData(nameof(SingleReports))]
    public void EachReportSendsItsExactTextsToBothServicesInOrder(string kind, Action<StatisticData> report, string name, string param, string value)
    {
        StatisticData statistic = Create();
        var raised = new List<(string, string, string)>();
        // Subscribed after creation, so the list holds just what the tested call raises. One
        // report must raise the event once, although two services receive it.
        statistic.Reported += (e, p, v) => raised.Add((e, p, v));

        report(statistic);

        // One expected report becomes two entries, events before attribution. The comparison is
        // wrapped in Assert.True so that a failure prints the row's label.
        Assert.True(BothServices((name, param, value)).SequenceEqual(services.Sent), kind);
        Assert.Equal([(name, param, value)], raised);
    }

    /// <summary>
    /// The two extra reports read different numbers: FirstDayLevel carries the next level from the
    /// profile, PassAssignLevel the level just won. With next 5 and won 4, login day 1 gives both,
    /// but day 3 leaves only the pass report. Next 6 and won 5 on day 1 gives neither, so the first
    /// day alone is not enough. Next 5 and won 14 gives only the first-day report.
    /// </summary>
    [Theory]
    // login days, level to play next, level won: the reports after the win report
    [InlineData(1, 5, 4, new[] { "FirstDayLevel:Level:Level_5", "PassAssignLevel_4:Level:1" })]
    [InlineData(2, 8, 7, new[] { "PassAssignLevel_7:Level:1" })]
    [InlineData(1, 6, 5, new string[0])]
    [InlineData(3, 5, 4, new[] { "PassAssignLevel_4:Level:1" })]
    [InlineData(1, 5, 14, new[] { "FirstDayLevel:Level:Level_5" })]
    public void AWinAddsTheFirstDayAndPassReports(int loginDays, int next, int won, string[] after)
    {
        UserData.SetLoginDays(loginDays);
        UserData.SetRecentLevel(next);
        StatisticData statistic = Create();

        statistic.OnStatistic_LevelWin(won);

        // The win report must come first. Each expected extra is then split at its colons, so
        // "PassAssignLevel_4:Level:1" becomes name, parameter and value.
        var expected = new List<(string, string, string)> { ("GameLevel", "Win", "level_" + won) };
        expected.AddRange(after.Select(a => a.Split(':')).Select(p => (p[0], p[1], p[2])));
        Assert.Equal(BothServices([.. expected]), services.Sent);
    }

    [Fact]
    public void APurchaseSendsSevenReportsOfLifetimeSpending()
    {
        UserData.SetRecentLevel(9);
        // Spent gold is not stored but derived as the gold sum less the gold still held: 500 - 120
        // = 380, reported as "sum_380".
        UserData.SetGoldSum(500);
        UserData.SetGold(120);
        Store.SetInt("SubPropSum", 11);
        Store.SetInt("SubHintSum", 4);
        Store.SetInt("SubCoolTimeSum", 3);
        Store.SetInt("SubMagnetSum", 2);
        Store.SetInt("SubAddLevelTimeSum", 1);
        // Set although no expected report carries a 6: the exact comparison below would fail if
        // this sum were sent too.
        Store.SetInt("SubReturnSum", 6);
        StatisticData statistic = Create();

        statistic.OnStatistic_BuySuccess();

        // Seven reports to two services make 14 entries, compared with their order. They share the
        // name BuySuccess, so the parameter tells them apart.
        Assert.Equal(BothServices(
            ("BuySuccess", "Level", "Level_9"),
            ("BuySuccess", "SubGold", "sum_380"),
            ("BuySuccess", "SubProp", "sum_11"),
            ("BuySuccess", "SubHint", "sum_4"),
            ("BuySuccess", "SubCoolTime", "sum_3"),
            ("BuySuccess", "SubMagnet", "sum_2"),
            ("BuySuccess", "SubAddLevelTime", "sum_1")), services.Sent);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void CreationStartsAttributionThenReportsFirstPlayOnlyOnTheFirstDay(int firstGame, bool reported)
    {
        // Stored before creation because the constructor is what reads it. Only the value 1 leads
        // to a report; 0 and 2 send nothing.
        Store.SetInt("firstGame", firstGame);
        var settings = new AnalyticsSettings { AppKey = "abcdefghijklmnopqrstuv", AppIdAndroid = "com.example.pile" };

        StatisticData statistic = Create(settings);

        Assert.Same(statistic, StatisticData.instance);
        // Only the first two calls are compared: the service must be initialised with the key and
        // app id before it is started, and later calls are left open.
        Assert.Equal(["init abcdefghijklmnopqrstuv com.example.pile", "start"], services.Calls.Take(2));
        // BothServices does not fit here, because the event service gets the number 1 as a long
        // and the attribution service gets the text "1".
        if (reported)
            Assert.Equal([("events", "FirstEvent", "Game", (object)1L), ("attribution", "FirstEvent", "Game", "1")], services.Sent);
        else
            Assert.Empty(services.Sent);
    }

    [Fact]
    public void AFailingServiceIsLoggedAndTheOtherStillReceives()
    {
        // The event service comes first in the sending order, so its failure also shows that an
        // error does not stop the services after it. The failure's message must reach the log.
        services.FailEvents = true;
        StatisticData statistic = Create();

        statistic.OnStatistic_LevelStart(2);

        Assert.Equal([("attribution", "GameLevel", "Start", (object)"level_2")], services.Sent);
        Assert.Contains(LogLines, l => l.line.Contains("service down"));
    }

    [Fact]
    public void NumbersAreWrittenInPlainDecimalWhateverTheCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // Cultures may write the negative sign differently, so a negative level number under this
        // culture reveals any formatting that depends on the current one.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("ar-SA");
        try
        {
            Create().OnStatistic_LevelStart(-1234);
        }
        finally
        {
            // Restored even when the report throws, since the culture belongs to the thread and
            // would otherwise leak into tests that run on it later.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal("level_-1234", services.Sent[0].value);
    }

    [Fact]
    public void SettingsNeverPrintTheKeyInFull()
    {
        // The key has 22 letters. The expected text keeps the last four and puts 18 asterisks in
        // place of the others.
        var settings = new AnalyticsSettings { AppKey = "abcdefghijklmnopqrstuv" };
        Assert.DoesNotContain("abcdefgh", settings.ToString());
        Assert.Contains("******************stuv", settings.ToString());
    }
}
