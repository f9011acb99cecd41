/*
 * Sends ads.json, analytics.json and variables through the two install calls of
 * DesktopMonetization, then checks the log and the settings in force. A bad case writes at most
 * one file into a temporary folder and passes at most one variable through a dictionary.
 * StartMonetization runs the installs and flattens the results into texts under short keys such as
 * "fill", which the tests compare with the expected values.
 */
using System.Globalization;
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

/// <summary>Settings files and variables as a player or tester might get them wrong, read by the
/// same start-up calls the game makes: each loads, warns once naming the file (or variable), the
/// field and the value used instead, and leaves the setting at that value.</summary>
public class BadSettingsTests : ProfileFixture, IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The fallback depends on the mistake. A value of the wrong type, or a misspelt name, leaves
    /// the default in force; a number out of range moves to the nearest limit, so fill 7 becomes 1
    /// and interstitialSeconds 1e9 becomes 300. A variable that is no number falls back to the
    /// file's value, so "lots" over a fill of 0.5 leaves 0.5. NaN and 1e40, which is too large for
    /// a float, count as no number. Field names are case-sensitive: appkey is unknown where appKey
    /// is expected.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string, string> Cases => new()
    {
        // file, its text, "VARIABLE=value", expected warning fragment, setting, value used
        { "ads.json", """{"network":[1]}""", null, "ads.json: network is [1], not an object", "fill", "1" },
        { "ads.json", """{"network":"fast"}""", null, "ads.json: network is \"fast\", not an object", "delay", "1" },
        { "ads.json", """{"network":3}""", null, "ads.json: network is 3, not an object", "fill", "1" },
        { "ads.json", """{"network":null}""", null, "ads.json: network is null, not an object", "fill", "1" },
        { "ads.json", """{"units":5}""", null, "ads.json: units is 5, not an object", "banner", AdUnitIds.Default.Banner },
        { "ads.json", """{"units":[]}""", null, "ads.json: units is [], not an object", "banner", AdUnitIds.Default.Banner },
        { "ads.json", "\"fast\"", null, "ads.json holds \"fast\", not a JSON object", "fill", "1" },
        { "ads.json", "3", null, "ads.json holds 3, not a JSON object", "fill", "1" },
        { "ads.json", "null", null, "ads.json holds null, not a JSON object", "fill", "1" },
        { "ads.json", "[1,2", null, "ads.json could not be read", "fill", "1" },
        { "ads.json", "", null, "ads.json could not be read", "fill", "1" },
        { "ads.json", """{"network":{"fill":"half"}}""", null, "ads.json: network.fill is \"half\", not a number; using 1", "fill", "1" },
        { "ads.json", """{"network":{"fill":null}}""", null, "ads.json: network.fill is null, not a number; using 1", "fill", "1" },
        { "ads.json", """{"network":{"fill":7}}""", null, "ads.json: network.fill 7 is above 1; using 1", "fill", "1" },
        { "ads.json", """{"network":{"fill":-0.5}}""", null, "ads.json: network.fill -0.5 is below 0; using 0", "fill", "0" },
        { "ads.json", """{"network":{"delay":-2}}""", null, "ads.json: network.delay -2 is below 0; using 0", "delay", "0" },
        { "ads.json", """{"network":{"interstitialSeconds":1e9}}""", null, "ads.json: network.interstitialSeconds 1E+09 is above 300; using 300", "interstitial", "300" },
        { "ads.json", """{"network":{"rewardedSeconds":{"s":1}}}""", null, "ads.json: network.rewardedSeconds is {\"s\":1}, not a number; using 15", "rewarded", "15" },
        { "ads.json", """{"network":{"fil":0.5}}""", null, "ads.json: unknown field network.fil ignored", "fill", "1" },
        { "ads.json", """{"unit":{"banner":"b"}}""", null, "ads.json: unknown field unit ignored", "banner", AdUnitIds.Default.Banner },
        { "ads.json", """{"units":{"banner":""}}""", null, "ads.json: units.banner is \"\", not a non-empty text", "banner", AdUnitIds.Default.Banner },
        { "ads.json", """{"units":{"banner":7}}""", null, "ads.json: units.banner is 7, not a non-empty text", "banner", AdUnitIds.Default.Banner },
        // Variables over a sound file
        { "ads.json", """{"network":{"fill":0.5}}""", "PILEPICK_ADS_FILL=-1", "PILEPICK_ADS_FILL=-1 is below 0; using 0", "fill", "0" },
        { "ads.json", null, "PILEPICK_ADS_FILL=2", "PILEPICK_ADS_FILL=2 is above 1; using 1", "fill", "1" },
        { "ads.json", """{"network":{"fill":0.5}}""", "PILEPICK_ADS_FILL=lots", "PILEPICK_ADS_FILL=\"lots\" is not a number; using 0.5", "fill", "0.5" },
        { "ads.json", null, "PILEPICK_ADS_DELAY=NaN", "PILEPICK_ADS_DELAY=\"NaN\" is not a number; using 1", "delay", "1" },
        { "ads.json", null, "PILEPICK_ADS_SHOW_FAIL=1.5", "PILEPICK_ADS_SHOW_FAIL=1.5 is above 1; using 1", "showFail", "1" },
        { "ads.json", null, "PILEPICK_ADS_REWARDED_SECONDS=1e40", "PILEPICK_ADS_REWARDED_SECONDS=\"1e40\" is not a number; using 15", "rewarded", "15" },
        { "ads.json", null, "PILEPICK_ADS_INTERSTITIAL_SECONDS=-3", "PILEPICK_ADS_INTERSTITIAL_SECONDS=-3 is below 0; using 0", "interstitial", "0" },
        // The analytics settings
        { "analytics.json", "\"fast\"", null, "analytics.json holds \"fast\", not a JSON object", "appKey", AnalyticsSettings.DefaultAppKey },
        { "analytics.json", """{"appKey":5}""", null, "analytics.json: appKey is 5, not a non-empty text", "appKey", AnalyticsSettings.DefaultAppKey },
        { "analytics.json", """{"appKey":null}""", null, "analytics.json: appKey is null, not a non-empty text", "appKey", AnalyticsSettings.DefaultAppKey },
        { "analytics.json", """{"appkey":"k"}""", null, "analytics.json: unknown field appkey ignored", "appKey", AnalyticsSettings.DefaultAppKey },
        { "analytics.json", """{"appID_Android":["a"]}""", null, "analytics.json: appID_Android is [\"a\"], not a non-empty text", "android", AnalyticsSettings.DefaultAppIdAndroid },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadSettingLoadsWithOneWarningNamingWhatWasUsed(string file, string? text, string? variable, string warning, string setting, string used)
    {
        // Null means that no file is written, and a missing file must not warn. An empty text does
        // write a file, which then cannot be read as JSON.
        if (text is not null)
            File.WriteAllText(folder.PathOf(file), text);
        // The text is split at its first equals sign, so "PILEPICK_ADS_FILL=-1" becomes that name
        // with the value "-1". Without a variable the dictionary stays empty.
        var env = new Dictionary<string, string>();
        if (variable is not null)
            env[variable[..variable.IndexOf('=')]] = variable[(variable.IndexOf('=') + 1)..];

        IReadOnlyDictionary<string, string> values = StartMonetization(env);

        // Assert.Single fails on no warning as well as on two, so one mistake may not be reported
        // twice, and the settings that are absent or in order must stay silent.
        string[] warnings = [.. LogLines.Where(l => l.level == LogLevel.Warning).Select(l => l.line)];
        Assert.Contains(warning, Assert.Single(warnings));
        Assert.Equal(used, values[setting]);
    }

    [Fact]
    public void SoundSettingsLoadWithoutAWord()
    {
        File.WriteAllText(folder.PathOf("ads.json"), """
            {"network":{"fill":0.25,"delay":3,"showFail":0.1,"interstitialSeconds":4,"rewardedSeconds":9},
             "units":{"banner":"b-1"}}
            """);
        // appID_IOS is not among the compared values. It is here because a field the loader did
        // not know would log a warning and fail the test.
        File.WriteAllText(folder.PathOf("analytics.json"), """{"appKey":"k-1","appID_Android":"a.b","appID_IOS":"id1"}""");

        // The variable wins over the file: ads.json asks for a delay of 3, the variable for 0.5,
        // and 0.5 is expected below.
        IReadOnlyDictionary<string, string> values = StartMonetization(new Dictionary<string, string> { [DesktopAdsSettings.DelayVariable] = "0.5" });

        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Warning);
        // The keys are listed in the order of the expected texts, so a new setting must be added
        // at the same place in both lists.
        Assert.Equal(
            ["0.25", "0.5", "0.1", "4", "9", "b-1", "k-1", "a.b"],
            new[] { "fill", "delay", "showFail", "interstitial", "rewarded", "banner", "appKey", "android" }.Select(k => values[k]));
    }

    // The two start-up calls of the game, and the settings they ended up with.
    private Dictionary<string, string> StartMonetization(Dictionary<string, string> env)
    {
        var scene = new Scene("Settings");
        // A name missing from the dictionary gives null, which stands for a variable that is not
        // set. The fixed seed keeps the network's random choices the same in each run.
        GameAdvert advert = DesktopMonetization.InstallAds(scene, null, folder.Path, env.GetValueOrDefault, new SeededRandom(1));
        using StatisticData analytics = DesktopMonetization.InstallAnalytics(folder.Path, env.GetValueOrDefault, Clock);
        // Read back from the installed network, so the numbers are those left after the file, the
        // variables and the range limits have been applied.
        DesktopAdsSettings s = ((DesktopAdsSdk)advert.sdk!).Settings;
        // Invariant formatting keeps 0.5 as "0.5" on machines that write a decimal comma, matching
        // the expected texts.
        static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        // The banner id comes from a static member of GameAdvert, unlike the numbers above, so it
        // outlives this call and is shared by tests in the same process.
        return new()
        {
            ["fill"] = N(s.Fill),
            ["delay"] = N(s.LoadDelay),
            ["showFail"] = N(s.ShowFailRate),
            ["interstitial"] = N(s.InterstitialSeconds),
            ["rewarded"] = N(s.RewardedSeconds),
            ["banner"] = GameAdvert.advert_And_1,
            ["appKey"] = analytics.appKey,
            ["android"] = analytics.appID_Android,
        };
    }

    /// <summary>
    /// Implementing the interface again makes xUnit's disposal arrive here, where the folder is
    /// removed first. The plain Dispose() call binds to the inherited method, not to this explicit
    /// one, so it runs the fixture's own clean-up without recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
