/*
 * Checks when GameAdvert shows an interstitial and how it recovers from failures. Game events add
 * pressure to a sum, advertVar for the first slot and advertVar_2 for the second, and a show needs
 * enough pressure, a loaded ad and no running cool-down. A show takes 240 off the sum, but not
 * below zero. The slots keep separate sums and share the cool-down. Tests raise the fake ads'
 * events by hand and move time on with Play.
 */
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Tests.Monetization;

public class InterstitialPacingTests : AdvertFixture
{
    [Theory]
    // recent level, ads removed, slot loaded, extra pressure: shows?, sum afterwards
    [InlineData(2, false, true, 120f, false, 0f)]     // below level 3 nothing counts, not even the start
    [InlineData(3, false, true, 120f, true, 0f)]      // 50 + 120 = 170 ≥ 110: shown, max(0, 170 − 240)
    [InlineData(3, false, true, 10f, false, 60f)]     // 60 < 110: waits
    [InlineData(3, false, true, 0f, false, 50f)]      // a zero pressure never shows
    [InlineData(3, true, true, 120f, false, 0f)]      // ads removed: nothing counts
    [InlineData(3, false, false, 120f, false, 170f)]  // not loaded: skipped, the pressure stays
    [InlineData(40, false, true, 300f, true, 110f)]   // 350 − 240 leaves the rest for later
    public void TheStartAndOneEventDecideTheFirstInterstitial(int level, bool removed, bool loaded, float pressure, bool shown, float sum)
    {
        // The level and the removal are set before StartAds because they decide whether the
        // starting 50 is counted: the rows for level 2 and for removed ads end at 0.
        UserData.SetRecentLevel(level);
        if (removed)
            UserData.SetRemoveADS(1);
        StartAds(loaded);

        Advert.IsShowInterstitial(pressure, "GameWin");

        Assert.Equal(shown ? 1 : 0, Slot1.Shows);
        Assert.Equal(sum, Advert.advertVar, 3);
        Assert.Equal(shown, Advert.isIntersCool);
    }

    [Fact]
    public void AShownInterstitialIsReportedWithTheEventThatBroughtItOn()
    {
        StartAds();
        Advert.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        Assert.Equal(
            [("Show_Interstitial", "Interstitial", "GameWin"), ("Show_Interstitial_UI", "Interstitial", "GameWin")],
            Reports);
    }

    [Fact]
    public void ASecondEventWithinTheCoolDownShowsNothingButKeepsItsPressure()
    {
        StartAds();
        Advert.IsShowInterstitial(120f, "GameWin");
        Slot1.RaiseClosed();
        // Closing has put a fresh ad in the slot, so Slot1 is read again; this replacement is the
        // one that has to wait.
        FakeAd next = Slot1;
        next.RaiseLoaded();

        // The first show left max(0, 170 − 240) = 0. At 29 s of the 30 s cool-down the event shows
        // nothing, but its 120 stays in the sum.
        Play(29f);
        Advert.IsShowInterstitial(120f, "GameFail");
        Assert.Equal(0, next.Shows);
        Assert.Equal(120f, Advert.advertVar, 3);

        // Now 30.1 s have passed, and 120 + 10 = 130 is over the 110 needed, so even a small event
        // brings the ad on.
        Play(1.1f);
        Assert.False(Advert.isIntersCool);
        Advert.IsShowInterstitial(10f, "OpenChest");
        Assert.Equal(1, next.Shows);
    }

    [Fact]
    public void BothSlotsShareTheCoolDown()
    {
        StartAds();
        // The second slot shows only during play; without this its refusal would say nothing about
        // the cool-down.
        Playing = true;
        Advert.IsShowInterstitial(120f, "GameWin");
        Advert.IsShowInterstitial_3(200f, "Pause_ReturnGame");
        Assert.Equal(0, Slot2.Shows);
        Assert.Equal(200f, Advert.advertVar_2, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheSecondSlotShowsOnlyDuringPlay(bool playing, int shows)
    {
        StartAds();
        Advert.advertVar = 0f;
        Playing = playing;
        // All three calls concern the second slot. During play they end in one show; outside play
        // there is neither a show nor a report.
        Advert.IsShowInterstitial_3(StaticData.AD_ReturnGame, "Pause_ReturnGame");
        Advert.IsShowInterstitial_4(100f, "Play");
        Advert.IsShowInterstitial_3(StaticData.AD_ReturnGame, "Pause_ReturnGame");

        Assert.Equal(shows, Slot2.Shows);
        Assert.Equal(0, Slot1.Shows);
        if (playing)
            Assert.Equal(["Show_Interstitial", "Show_Interstitial_Game"], ReportNames);
        else
            Assert.Empty(Reports);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(300f, 60f)]
    public void EachLevelStartKeepsOnlyThePlayPressureAboveOneShow(float before, float after)
    {
        // IsShowInterstitial_4 adds to advertVar_2, and the level start takes 240 off: 300 leaves
        // 60, while 100 would fall below zero and becomes 0.
        Advert.IsShowInterstitial_4(before, "Play");
        Advert.OnInit_AdvertVar_2();
        Assert.Equal(after, Advert.advertVar_2, 3);
    }

    [Fact]
    public void AWinSoonAfterARewardedAdAddsPressureButShowsNothing()
    {
        StartAds();
        Sdk.Last("rewarded").RaiseLoaded();
        // Neither reward nor close is raised: showing the rewarded ad is enough to hold
        // interstitials back for 30 s.
        Advert.ShowRequestRewardBasedVideo("AddPower", null);

        // 50 + 120 = 170 would be enough for a show, so only the recent rewarded ad stops it.
        Advert.IsShowInterstitial(120f, "GameWin");
        Assert.Equal(0, Slot1.Shows);
        Assert.Equal(170f, Advert.advertVar, 3);

        Play(30.1f);
        Advert.IsShowInterstitial(10f, "Win_ReturnMain");
        Assert.Equal(1, Slot1.Shows);
    }

    [Fact]
    public void AClosedInterstitialIsReplacedByAFreshOne()
    {
        StartAds();
        FakeAd shown = Slot1;
        Advert.IsShowInterstitial(120f, "GameWin");
        shown.RaiseOpening();
        Assert.True(Pause.Paused);
        shown.RaiseClosed();

        Assert.False(Pause.Paused);
        Assert.NotSame(shown, Slot1);
        // No time has passed since the close, so the replacement is requested at once and not
        // after a retry delay.
        Assert.Equal(1, Slot1.Loads);
    }

    [Theory]
    [InlineData("No fill", "No fill")]
    [InlineData("Request Error: No ad to show. The network has no inventory.", "Request Erro")]
    public void ALoadFailureReportsTheStartOfTheMessage(string message, string reported)
    {
        StartAds(false);
        // The report keeps the first 12 characters of the message; a shorter one such as "No fill"
        // goes through whole.
        Slot1.RaiseFailedToLoad(message);
        Assert.Equal([("Interstitial_FailLoad", "Interstitial", reported)], Reports);
    }

    [Fact]
    public void FailedLoadsRetryAfterDoublingDelaysUpTo64Seconds()
    {
        StartAds(false);
        var delays = new List<float>();
        // Failure n in a row waits 2^n seconds, held at 64 from the sixth on. A new object in the
        // slot marks the retry. 5000 steps of 0.02 s allow 100 s, enough for the longest wait, and
        // rounding hides the extra frame.
        for (int i = 0; i < 8; i++)
        {
            FakeAd failing = Slot1;
            failing.RaiseFailedToLoad("No fill");
            float start = Engine.Time.Time;
            Assert.True(Engine.StepUntil(() => Slot1 != failing, 5000, 0.02f));
            delays.Add(MathF.Round(Engine.Time.Time - start));
        }
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], delays);
    }

    [Fact]
    public void ALoadResetsTheRetryDelayAndAFailedShowCountsAsAFailure()
    {
        StartAds(false);
        Slot1.RaiseFailedToLoad("No fill");
        Play(2.05f);
        Slot1.RaiseFailedToLoad("No fill");
        Play(4.05f);
        Assert.Equal(2, Advert.intersLoodNum);
        Slot1.RaiseLoaded();
        Assert.Equal(0, Advert.intersLoodNum);

        // The load has set the failure count back to 0, so the failed show counts as failure 1 and
        // waits 2 s: the same ad is in the slot at 1.9 s and a new one at 2.1 s.
        FakeAd shown = Slot1;
        Advert.IsShowInterstitial(120f, "GameWin");
        shown.RaiseFailedToShow();
        Assert.Contains(("Interstitial_FailShow", "Interstitial", "1"), Reports);
        Play(1.9f);
        Assert.Same(shown, Slot1);
        Play(0.2f);
        Assert.NotSame(shown, Slot1);
    }

    [Fact]
    public void TheCoolDownDoesNotRunWhileTheGameIsFrozen()
    {
        StartAds();
        Advert.IsShowInterstitial(120f, "GameWin");
        // The cool-down counts scaled time. Sixty seconds at scale 0, twice its length, take
        // nothing off it, and the full 30 s still have to run afterwards.
        Engine.Time.TimeScale = 0f;
        Play(60f);
        Assert.True(Advert.isIntersCool);
        Engine.Time.TimeScale = 1f;
        Play(30.1f);
        Assert.False(Advert.isIntersCool);
    }
}
