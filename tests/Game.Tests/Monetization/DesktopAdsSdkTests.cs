/*
 * Drives the simulated ad network directly, without an engine, so time passes and events arrive
 * only when a test calls Pump. Network builds it with chosen rates and delays, Watch records an
 * ad's events as texts, and Loaded brings an ad to the ready state. A test then shows or closes
 * the ad, pumps, and compares the recorded events. Pump(0f) delivers what is waiting without
 * moving the clock.
 */
using PilePick.Monetization.Sdk.Ads;

namespace PilePick.Tests.Monetization;

public class DesktopAdsSdkTests
{
    /// <summary>
    /// Shared by the ads a test watches, and entries do not say which ad raised them. xUnit creates
    /// a new object for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> events = [];

    /// <summary>
    /// By default a load finds an ad after 1 s and no show fails, so a test names only what it
    /// changes. The fixed seed makes random outcomes repeatable.
    /// </summary>
    private DesktopAdsSdk Network(float fill = 1f, float delay = 1f, float showFail = 0f) =>
        new(new DesktopAdsSettings { Fill = fill, LoadDelay = delay, ShowFailRate = showFail, InterstitialSeconds = 5f, RewardedSeconds = 15f },
            new SeededRandom(7));

    private T Watch<T>(T ad) where T : IAd
    {
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += e => events.Add("failedToLoad:" + e.Message);
        ad.Opening += () => events.Add("opening");
        ad.Closed += () => events.Add("closed");
        ad.FailedToShow += e => events.Add("failedToShow:" + e.Message);
        if (ad is IRewardedAd rewarded)
            rewarded.UserEarnedReward += _ => events.Add("reward");
        return ad;
    }

    /// <summary>
    /// Pumps in steps of 0.1 s. Adding 0.1 repeatedly drifts a little, and the margin of 1e-4 keeps
    /// that from causing one step too many: 1.9 s gives 19 pumps.
    /// </summary>
    private static void Run(DesktopAdsSdk sdk, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += 0.1f)
            sdk.Pump(0.1f);
    }

    /// <summary>
    /// Pumps one step past the load delay, then clears the list so that a test sees only what
    /// follows. The ad is ready only if the network's fill lets the load succeed.
    /// </summary>
    private T Loaded<T>(DesktopAdsSdk sdk, T ad) where T : IAd
    {
        Watch(ad).Load(AdRequest.Empty());
        Run(sdk, sdk.Settings.LoadDelay + 0.1f);
        events.Clear();
        return ad;
    }

    [Fact]
    public void SetUpCompletesOnlyWhenTheFrameLoopPumps()
    {
        DesktopAdsSdk sdk = Network();
        bool ready = false;
        sdk.Initialize(() => ready = true);
        Assert.False(ready);
        sdk.Pump(0f);
        Assert.True(ready);
    }

    [Theory]
    [InlineData(1f, "loaded")]
    [InlineData(0f, "failedToLoad:" + DesktopAd.NoFillMessage)]
    public void ALoadAnswersAfterItsDelayAndOnlyFromPump(float fill, string outcome)
    {
        // With a delay of 2 s, 1.9 s must bring no event and 2.1 s exactly one, whether the load
        // succeeds or fails.
        DesktopAdsSdk sdk = Network(fill, delay: 2f);
        var ad = Watch(sdk.CreateInterstitial("unit"));
        ad.Load(AdRequest.Empty());
        Run(sdk, 1.9f);
        Assert.Empty(events);

        Run(sdk, 0.2f);
        Assert.Equal([outcome], events);
        Assert.Equal(fill > 0f, ad.IsLoaded());
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdownAndIsNotReused()
    {
        DesktopAdsSdk sdk = Network();
        var ad = (DesktopInterstitialAd)Loaded(sdk, sdk.CreateInterstitial("unit"));
        ad.Show();
        sdk.Pump(0f);
        Assert.Equal(["opening"], events);
        Assert.Same(ad, sdk.Showing);

        // The countdown is 5 s: after 4.9 s Close refuses and returns false, after 5.1 s it
        // returns true.
        Run(sdk, 4.9f);
        Assert.False(ad.Close());
        Run(sdk, 0.2f);
        Assert.True(ad.Close());
        sdk.Pump(0f);

        Assert.Equal(["opening", "closed"], events);
        Assert.Null(sdk.Showing);
        Assert.False(ad.IsLoaded());
        // One load pays for one show, so a second Show without a new Load is answered with the
        // not-ready failure.
        ad.Show();
        sdk.Pump(0f);
        Assert.Equal("failedToShow:" + DesktopFullScreenAd.NotReadyMessage, events[^1]);
    }

    /// <summary>
    /// The ad lasts 15 s. Close succeeds at 14.8 s as well as 15.1 s, but only the longer watch
    /// earns the reward, which is raised before the closing event.
    /// </summary>
    [Theory]
    [InlineData(14.8f, new[] { "opening", "closed" })]
    [InlineData(15.1f, new[] { "opening", "reward", "closed" })]
    public void ARewardedAdPaysOnlyWhenWatchedToTheEnd(float watched, string[] expected)
    {
        DesktopAdsSdk sdk = Network();
        var ad = (DesktopRewardedAd)Loaded(sdk, sdk.CreateRewarded("unit"));
        ad.Show();
        Run(sdk, watched);
        Assert.True(ad.Close());
        sdk.Pump(0f);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void OnlyOneFullScreenAdShowsAtATime()
    {
        DesktopAdsSdk sdk = Network();
        var first = Loaded(sdk, sdk.CreateInterstitial("a"));
        var second = Loaded(sdk, sdk.CreateRewarded("b"));
        first.Show();
        second.Show();
        sdk.Pump(0f);
        Assert.Equal(["opening", "failedToShow:" + DesktopFullScreenAd.BusyMessage], events);
        // Being turned away does not use the ad up: the second one stays loaded and can be shown
        // later.
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void AShowFailureRateOfOneFailsEveryShow()
    {
        DesktopAdsSdk sdk = Network(showFail: 1f);
        var ad = Loaded(sdk, sdk.CreateRewarded("unit"));
        ad.Show();
        sdk.Pump(0f);
        Assert.Equal(["failedToShow:" + DesktopFullScreenAd.ShowFailedMessage], events);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void ADestroyedAdRaisesNothingMore()
    {
        DesktopAdsSdk sdk = Network(delay: 0f);
        var ad = Watch(sdk.CreateRewarded("unit"));
        ad.Load(AdRequest.Empty());
        sdk.Pump(0f); // finishes the load and delivers its event
        events.Clear();
        ad.Show();
        // Destroyed before a pump, while the opening event has not been delivered yet. That
        // waiting event must be dropped, and the network must no longer count the ad as showing.
        ad.Destroy();
        sdk.Pump(0f);
        Assert.Empty(events);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void ABannerIsVisibleOnceLoadedUnlessHidden()
    {
        DesktopAdsSdk sdk = Network();
        var banner = (DesktopBannerAd)sdk.CreateBanner("unit", AdSize.AnchoredAdaptive(540), AdPosition.Bottom);
        // Loading alone makes a banner visible; Show is needed only to undo Hide.
        banner.Load(AdRequest.Empty());
        Assert.False(banner.IsVisible);
        Run(sdk, 1.1f);
        Assert.True(banner.IsVisible);
        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
        banner.Destroy();
        sdk.Pump(0f);
        Assert.Empty(sdk.Banners);
    }

    [Fact]
    public void AHalfFillFindsSomeAdsAndMissesOthers()
    {
        DesktopAdsSdk sdk = Network(fill: 0.5f, delay: 0f);
        // With no delay, one pump answers the hundred loads together.
        for (int i = 0; i < 100; i++)
            Watch(sdk.CreateInterstitial("unit")).Load(AdRequest.Empty());
        sdk.Pump(0f);
        int found = events.Count(e => e == "loaded");
        // Half of 100 is 50, and the wide range allows for chance without accepting a network that
        // fills nearly none or nearly all. The total of 100 shows that no load went unanswered.
        Assert.InRange(found, 25, 75);
        Assert.Equal(100, events.Count);
    }
}
