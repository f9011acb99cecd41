/*
 * Runs the desktop ad view in a headless engine, from the settings file to clicks on its buttons.
 * The constructor installs the ads, adds the event system and advances far enough for the first
 * ads to load. Tests then ask GameAdvert for an ad, advance frames so that the view follows the
 * network's state, and read the view's objects and texts. Changes made through GameAdvert or a
 * click are checked after at least one more frame.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;
using PilePick.Services;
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
        // Written before InstallAds, which reads it. The times in the tests rest on these numbers:
        // 0.5 s to load, 2 s until an interstitial can be closed, 4 s until a rewarded ad pays.
        File.WriteAllText(folder.PathOf(DesktopMonetization.AdsFileName),
            """{"network":{"delay":0.5,"interstitialSeconds":2,"rewardedSeconds":4},"units":{"banner":"desk-banner"}}""");
        UserData.SetRecentLevel(3);
        // The house ads speak the player's language: the hub with its texts.
        engine.Scene.CreateObject("Hub").AddComponent<UI_Config>();
        Texts.SetLanguage((int)Lang.English);
        // The lookup returns null for each name, so variables of the machine running the tests
        // cannot change the settings.
        advert = DesktopMonetization.InstallAds(engine.Scene, null, folder.Path, _ => null, new SeededRandom(5));
        advert.pause = new RecordingPause();
        view = engine.Scene.FindObjectOfType<DesktopAdView>()!;
        // The game's interface root carries the event system that turns the pointer into clicks.
        engine.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        finger = new Finger(engine);
        // One second in steps of 0.02 s is about 50 frames, well past the 0.5 s load delay, so a
        // test can show an interstitial straight away.
        engine.Advance(1f, 0.02f);
    }

    private DesktopAdsSdk Network => (DesktopAdsSdk)advert.sdk!;

    [Fact]
    public void TheBannerStripShowsWhileTheBannerIsRequestedAndLoaded()
    {
        Assert.False(view.BottomBanner.ActiveSelf);
        advert.RequestBanner();
        // 0.3 s is short of the 0.5 s load delay and 0.6 s is past it, so the strip must appear
        // between the two checks.
        engine.Advance(0.3f, 0.02f);
        Assert.False(view.BottomBanner.ActiveSelf);
        engine.Advance(0.3f, 0.02f);
        Assert.True(view.BottomBanner.ActiveSelf);
        Assert.Equal(Texts.Get(TextKeys.AdCardTitle(0)), view.BottomBannerTitle.text);
        Assert.Contains(view.BottomBanner.GetComponentsInChildren<Text>(), t => t.text == "Ad");

        advert.DestroyBanner();
        // The strip follows the banner's state when a frame runs, so hiding needs one frame to
        // become visible.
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
        Assert.Equal("Open the Star Chest!", view.Title.text);
        Assert.Equal("Play now", view.Action.text);

        // 2.1 s passes the configured 2 s, which brings up the button that was hidden during the
        // countdown.
        engine.Advance(2.1f, 0.02f);
        Assert.True(view.CloseButton.ActiveSelf);
        finger.Click(view.CloseButton);
        engine.Frame(0.02f);

        Assert.Null(Network.Showing);
        Assert.False(view.Cover.ActiveSelf);
    }

    /// <summary>
    /// Unlike an interstitial, a rewarded ad can be closed at once. Of the configured 4 s, closing
    /// after about 1 s pays nothing and after 4.2 s pays once.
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
        // The extra second gives a payment time to arrive, and would also expose a late or
        // repeated one.
        engine.Advance(1f, 0.02f);

        Assert.Equal(expected, paid);
        Assert.False(view.Cover.ActiveSelf);
    }

    /// <summary>
    /// After 0.5 s the interstitial has 1.5 s left and reads 2, and the rewarded ad has 3.5 s left
    /// and reads 4. At 4.2 s the reward line replaces the countdown.
    /// </summary>
    [Theory]
    // rewarded or not, seconds watched → the countdown line in Japanese
    [InlineData(false, 0.5f, "あと 2 秒で広告を閉じられます")]
    [InlineData(true, 0.5f, "あと 4 秒で報酬 · 今閉じると報酬はもらえません")]
    [InlineData(true, 4.2f, "報酬を獲得しました")]
    public void EveryFullScreenAdIsTheNextHouseAdInThePlayersLanguage(bool rewarded, float watched, string countdown)
    {
        Texts.SetLanguage((int)Lang.Japanese);
        engine.Advance(1f, 0.02f);
        if (rewarded)
            advert.ShowRequestRewardBasedVideo("AddPower", () => { });
        else
            advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        engine.Advance(watched, 0.02f);

        Assert.Equal(countdown, view.Countdown.text);
        Assert.Equal("スター宝箱を開けよう！", view.Title.text);
        Assert.Equal("今すぐプレイ", view.Action.text);
        // Switched while it shows: the card speaks the new language at once.
        Texts.SetLanguage((int)Lang.Russian);
        engine.Frame(0.02f);
        Assert.Equal("Открой звёздный сундук!", view.Title.text);
        Assert.Equal("Играть", view.Action.text);
    }

    [Fact]
    public void TheNextAdShowsTheNextCard()
    {
        var titles = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // No ad is showing in the first round, hence the null check. Later rounds close the
            // previous ad and wait 1 s, longer than the 0.5 s load delay, so that another rewarded
            // ad is ready.
            Network.Showing?.Close();
            engine.Advance(1f, 0.02f);
            advert.ShowRequestRewardBasedVideo("AddPower", () => { });
            engine.Frame(0.02f);
            titles.Add(view.Title.text);
        }
        // The cards go round: the first AdCardCount titles differ and the one after them repeats
        // the first. Five rounds suffice only while AdCardCount is at most 4; with more cards the
        // index below leaves the list.
        Assert.Equal(TextKeys.AdCardCount, titles.Take(TextKeys.AdCardCount).Distinct().Count());
        Assert.Equal(titles[0], titles[TextKeys.AdCardCount]);
    }

    [Fact]
    public void TheAdCanvasDrawsAboveTheGameAndTakesThePointerUnderAFullScreenAd()
    {
        advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        engine.Frame(0.02f);
        Canvas canvas = view.GetComponent<Canvas>()!;
        Assert.Equal(DesktopAdView.SortingOrder, canvas.sortingOrder);
        // The point lies at half the width and a quarter of the height, where the cover itself
        // must be the topmost hit, so the pointer cannot reach the game beneath.
        Graphic? hit = canvas.Raycast(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 4f));
        Assert.Same(view.Cover, hit?.GameObject);
    }

    /// <summary>
    /// Releases the finger and the folder before the fixture's own clean-up; the plain Dispose()
    /// call reaches the inherited method, not this one.
    /// </summary>
    void IDisposable.Dispose()
    {
        finger.Dispose();
        folder.Dispose();
        Dispose();
    }
}
