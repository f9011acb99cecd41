/*
 * Checks how the desktop ad settings and the ad unit identifiers are put together from defaults,
 * the ads.json file and environment variables. Each test writes its file into a temporary folder
 * and passes the env dictionary as the variable lookup, so the machine's real environment plays no
 * part.
 */
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

public class AdSettingsTests : ProfileFixture, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Dictionary<string, string> env = [];

    /// <summary>
    /// With null content no file is written, and the returned path stands for a missing file.
    /// </summary>
    private string AdsJson(string? content)
    {
        string path = folder.PathOf("ads.json");
        if (content is not null)
            File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Each value is settled separately: the variable wins over the file and the file over the
    /// default of 1. Fill is held between 0 and 1 and a negative delay becomes 0, while an
    /// unreadable value falls back to the next source.
    /// </summary>
    [Theory]
    // file, fill variable, delay variable: fill, delay
    [InlineData(null, null, null, 1f, 1f)]
    [InlineData("""{"network":{"fill":0.25,"delay":3}}""", null, null, 0.25f, 3f)]
    [InlineData("""{"network":{"fill":0.25,"delay":3}}""", "0", "0.5", 0f, 0.5f)]
    [InlineData("""{"network":{"fill":7,"delay":-2}}""", null, null, 1f, 0f)]
    [InlineData("""{"network":{"fill":0.25}}""", "lots", null, 0.25f, 1f)]
    [InlineData("not json {", null, null, 1f, 1f)]
    [InlineData("""{"network":{"fill":"half"}}""", null, "2", 1f, 2f)]
    public void NetworkSettingsComeFromTheFileThenTheEnvironment(string? file, string? fill, string? delay, float expectedFill, float expectedDelay)
    {
        if (fill is not null)
            env[DesktopAdsSettings.FillVariable] = fill;
        if (delay is not null)
            env[DesktopAdsSettings.DelayVariable] = delay;

        DesktopAdsSettings settings = DesktopAdsSettings.Load(AdsJson(file), env.GetValueOrDefault);

        Assert.Equal((expectedFill, expectedDelay), (settings.Fill, settings.LoadDelay));
    }

    [Fact]
    public void ADamagedFileIsLoggedAndIgnored()
    {
        DesktopAdsSettings.Load(AdsJson("[1,2"), env.GetValueOrDefault);
        Assert.Contains(LogLines, l => l.level == LogLevel.Warning && l.line.Contains("ads.json"));
    }

    [Fact]
    public void UnitIdentifiersAreSixDistinctSettingsAndReachTheirRoles()
    {
        // Banner and rewarded come from the file, the interstitial from the environment, and the
        // missing testRewarded keeps its default.
        string path = AdsJson("""{"units":{"banner":"b-1","rewarded":"r-1","testBanner":"tb"}}""");
        env[AdUnitIds.InterstitialVariable] = "i-env";
        AdUnitIds ids = AdUnitIds.Load(path, env.GetValueOrDefault);
        GameAdvert.ApplyUnitIds(ids);
        Assert.Equal(
            ["b-1", "i-env", "r-1", "i-env", "b-1"],
            [GameAdvert.advert_And_1, GameAdvert.advert_And_2, GameAdvert.advert_And_3, GameAdvert.advert_And_4, GameAdvert.advert_And_5]);
        Assert.Equal("tb", GameAdvert.advert_IOS_5);
        Assert.Equal(AdUnitIds.Default.TestRewarded, GameAdvert.advert_IOS_3);
        AdUnitIds d = AdUnitIds.Default;
        Assert.Equal(6, new[] { d.Banner, d.Interstitial, d.Rewarded, d.TestBanner, d.TestInterstitial, d.TestRewarded }.Distinct().Count());
    }

    /// <summary>
    /// The runner disposes through the interface, so this deletes the folder and then calls the
    /// inherited Dispose. That call does not come back here, because an explicit implementation is
    /// reachable through the interface alone.
    /// </summary>
    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
