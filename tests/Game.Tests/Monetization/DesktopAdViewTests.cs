/*
 * Runs the desktop ad view in a headless engine, from a settings file on disk through the ad
 * component and the desktop network to the objects on screen. The constructor installs the ads and
 * plays one second, so each test starts with set-up done and the first loads answered. Tests then
 * ask the component for an ad, advance frames so the view can follow the network's state, and
 * press the view's buttons through a simulated finger.
 */
using Engine;
using PilePick.Sdk.Ads;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

public class DesktopAdViewTests : ProfileFixture, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessEngine engine = new();
    private readonly GameAdvert advert;
    private readonly DesktopAdView view;
    private readonly Finger finger;

    public DesktopAdViewTests()
    {
        // The file must exist before InstallAds is given the folder. Its short times set the
        // limits used below: loads take 0.5 s, an interstitial can be closed after 2 s and a
        // rewarded ad pays after 4 s.
        File.WriteAllText(folder.PathOf(DesktopMonetization.AdsFileName),
            """{"network":{"delay":0.5,"interstitialSeconds":2,"rewardedSeconds":4},"units":{"banner":"desk-banner"}}""");
        // Interstitial pressure counts only from level 3, so a lower level would leave the
        // interstitial tests with nothing to show.
        UserData.SetRecentLevel(3);
        advert = DesktopMonetization.InstallAds(engine.Scene, null, folder.Path, _ => null, new SeededRandom(5));
        advert.pause = new RecordingPause();
        view = engine.Scene.FindObjectOfType<DesktopAdView>()!;
        // The game's interface root carries the event system that turns the pointer into clicks.
        engine.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        finger = new Finger(engine);
        engine.Advance(1f, 0.02f);
    }

    private DesktopAdsSdk Network => (DesktopAdsSdk)advert.sdk!;

    [Fact]
    public void TheBannerStripShowsWhileTheBannerIsRequestedAndLoaded()
    {
        Assert.False(view.BottomBanner.ActiveSelf);
        advert.RequestBanner();
        // The load needs 0.5 s: after 0.3 s the strip must still be hidden, and after 0.6 s it
        // must show.
        engine.Advance(0.3f, 0.02f);
        Assert.False(view.BottomBanner.ActiveSelf);
        engine.Advance(0.3f, 0.02f);
        Assert.True(view.BottomBanner.ActiveSelf);
        Assert.Equal("Test ad · desk-banner", view.BottomBanner.GetComponentInChildren<Text>()!.text);

        advert.DestroyBanner();
        engine.Frame(0.02f);
        Assert.False(view.BottomBanner.ActiveSelf);
        Assert.False(view.TopBanner.ActiveSelf);
    }

    [Fact]
    public void AnInterstitialCoversTheScreenAndItsCloseButtonAppearsAfterTheCountdown()
    {
        advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        engine.Frame(0.02f);
        Assert.True(view.Cover.ActiveSelf);
        Assert.False(view.CloseButton.ActiveSelf);
        Assert.Equal("You can close this ad in 2 s", view.Countdown.text);

        engine.Advance(2.1f, 0.02f);
        Assert.True(view.CloseButton.ActiveSelf);
        finger.Click(view.CloseButton);
        engine.Frame(0.02f);

        Assert.Null(Network.Showing);
        Assert.False(view.Cover.ActiveSelf);
    }

    /// <summary>
    /// With a 4 s rewarded ad, closing after 1 s pays nothing and closing after 4.2 s pays once.
    /// The button is there from the first frame in both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(4.2f, 1)]
    public void TheRewardedCloseButtonWorksAtOnceButPaysOnlyAfterTheEnd(float watched, int expected)
    {
        engine.Advance(1f, 0.02f);
        int paid = 0;
        advert.ShowRequestRewardBasedVideo("AddPower", () => paid++);
        engine.Frame(0.02f);
        Assert.True(view.CloseButton.ActiveSelf);
        engine.Advance(watched, 0.02f);

        finger.Click(view.CloseButton);
        // The payment is read only after more frames have run, because the network delivers its
        // events from the frame loop and not from the click.
        engine.Advance(1f, 0.02f);

        Assert.Equal(expected, paid);
        Assert.False(view.Cover.ActiveSelf);
    }

    [Fact]
    public void TheAdCanvasDrawsAboveTheGameAndTakesThePointerUnderAFullScreenAd()
    {
        advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        engine.Frame(0.02f);
        Canvas canvas = view.GetComponent<Canvas>()!;
        Assert.Equal(DesktopAdView.SortingOrder, canvas.sortingOrder);
        Graphic? hit = canvas.Raycast(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 4f));
        Assert.Same(view.Cover, hit?.GameObject);
    }

    /// <summary>
    /// The explicit implementation lets this class release its own helpers first. The plain Dispose
    /// call inside it binds to the inherited method, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        finger.Dispose();
        folder.Dispose();
        Dispose();
    }
}
