/*
 * Runs GameAdvert on the desktop ad network in one scene with the service hub, so pausing goes
 * through the hub. The constructor seeds the profile before the hub starts, then adds the advert
 * and hands it the network before the first frames run. The tests advance real time with Real,
 * because game time stands still under a full-screen ad.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;
using PilePick.Tests.Services;

namespace PilePick.Tests.Monetization;

/// <summary>GameAdvert on the desktop network next to the service hub, which pauses the game under full-screen ads.</summary>
public class FullScreenPauseTests : HubFixture
{
    /// <summary>
    /// The waits in the tests are measured against these 3 and 6 second lengths.
    /// </summary>
    private readonly DesktopAdsSdk sdk = new(
        new DesktopAdsSettings { Fill = 1f, LoadDelay = 0.5f, InterstitialSeconds = 3f, RewardedSeconds = 6f }, new SeededRandom(3));
    private readonly GameAdvert advert;

    public FullScreenPauseTests()
    {
        SeedReturningProfile();
        UserData.SetRecentLevel(3);
        StartHub();
        advert = Engine.Scene.CreateObject("Ads").AddComponent<GameAdvert>();
        advert.sdk = sdk;
        Engine.RunFrames(60); // set-up, first loads
    }

    private void Real(float seconds) => Engine.Advance(seconds, 0.02f);

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void AnInterstitialFreezesTimeAndSoundUntilTheCloseButtonIsPressed(bool soundOn, float volumeAfter)
    {
        advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        Real(0.1f);
        DesktopFullScreenAd shown = Assert.IsAssignableFrom<DesktopFullScreenAd>(sdk.Showing);
        Assert.Equal((0f, 0f), (Engine.Time.TimeScale, AudioListener.Volume));

        (float gameTime, float coolTime) = (Engine.Time.Time, advert.intersCoolTime);
        // 2.1 s of the 3 s have run, so Close refuses; 1.1 s more makes 3.2 s and it is accepted.
        Real(2f);
        Assert.False(shown.Close());
        Real(1.1f);
        Assert.Equal((gameTime, coolTime), (Engine.Time.Time, advert.intersCoolTime));

        // Switched off while the ad is up, so the volume afterwards must come from the setting and
        // not simply return to 1.
        if (!soundOn)
            UserData.CloseSound();
        Assert.True(shown.Close());
        Real(0.1f);
        Assert.Equal((1f, volumeAfter), (Engine.Time.TimeScale, AudioListener.Volume));
        Assert.True(Engine.Time.Time > gameTime);
    }

    [Theory]
    [InlineData(7f, 1)]
    [InlineData(2f, 0)]
    public void ARewardedAdPaysWhenWatchedToTheEndAndTheGameRunsAgainAfter(float watched, int expectedPay)
    {
        Real(1f); // the second pool ad loads
        int paid = 0;
        advert.ShowRequestRewardBasedVideo("Shop_FreeDraw", () => paid++);
        Real(1f);
        Assert.Equal(0f, Engine.Time.TimeScale);
        // One second is already watched, so 7 passes the 6 s mark and 2 does not. Close succeeds
        // both times; only the pay differs.
        Real(watched - 1f);
        var shown = Assert.IsAssignableFrom<DesktopFullScreenAd>(sdk.Showing);
        Assert.True(shown.Close());
        Real(1f);

        Assert.Equal(expectedPay, paid);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(expectedPay, UserData.GetDayLookADSum("Shop_FreeDraw"));
    }
}
