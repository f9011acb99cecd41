/*
 * Follows rewarded ads in GameAdvert from request to pay-out. Tests raise load, opening, reward
 * and close on the fake ads in a chosen order, and the callback passed by Watch counts the
 * payments in paid. A payment needs both the reward and the close, and comes half a second after
 * the later one. The pool keeps up to two loaded ads, shows them from the front of reward_List and
 * refills itself as time is moved on with Play.
 */
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Monetization;

public class RewardedAdTests : AdvertFixture
{
    private int paid;

    private FakeAd Front => (FakeAd)Advert.reward_List[0]!;

    /// <summary>
    /// Loads only the first ad; the pool asks for its second one later, once time moves on.
    /// </summary>
    private FakeAd StartWithLoadedReward()
    {
        StartAds();
        FakeAd ad = Sdk.Last("rewarded");
        ad.RaiseLoaded();
        return ad;
    }

    private void Watch(string name = "AddPower") => Advert.ShowRequestRewardBasedVideo(name, () => paid++);

    /// <summary>
    /// One event alone pays nothing, even after a full second. Once both are in, 0.46 s is too
    /// early and 0.52 s is enough, and two more seconds bring no second payment.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardPaysOnceHalfASecondAfterTheLaterOfRewardAndClose(bool rewardFirst)
    {
        FakeAd ad = StartWithLoadedReward();
        Watch();
        ad.RaiseOpening();
        if (rewardFirst)
            ad.RaiseReward();
        else
            ad.RaiseClosed();
        Play(1f);
        Assert.Equal(0, paid);

        if (rewardFirst)
            ad.RaiseClosed();
        else
            ad.RaiseReward();
        Play(0.46f);
        Assert.Equal(0, paid);
        Play(0.06f);
        Assert.Equal(1, paid);
        Play(2f);
        Assert.Equal(1, paid);

        Assert.Equal(1, UserData.GetDayLookADSum("AddPower"));
        Assert.Equal(["Show_Advert", "Advert_Reward"], ReportNames);
        Assert.All(Reports, r => Assert.Equal(("Advert", "AddPower"), (r.param, r.value)));
    }

    /// <summary>
    /// The milestone counts the present watch too: 2 before makes 3 and gives AddPower_3, 4 before
    /// makes 5 and gives AddPower_5, and a first watch reports none.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2, "AddPower_3")]
    [InlineData(4, "AddPower_5")]
    public void AWatchedRewardReportsTheDaysMilestoneItReaches(int watchedBefore, string? milestone)
    {
        for (int i = 0; i < watchedBefore; i++)
            UserData.AddDayLookADSum("AddPower");
        FakeAd ad = StartWithLoadedReward();
        Watch();
        ad.RaiseOpening();
        ad.RaiseReward();
        ad.RaiseClosed();
        Play(1f);

        Assert.Equal(1, paid);
        // SingleOrDefault gives null when there is no such report and throws on two, so a doubled
        // milestone fails as well.
        Assert.Equal(milestone, Reports.Where(r => r.eventName == "LookADSum").Select(r => r.value).SingleOrDefault());
    }

    [Fact]
    public void AnAdClosedWithoutItsRewardPaysNothing()
    {
        FakeAd ad = StartWithLoadedReward();
        Watch();
        ad.RaiseOpening();
        ad.RaiseClosed();
        // Far longer than the half-second delay, so a late payment would show up.
        Play(5f);
        Assert.Equal(0, paid);
        Assert.Equal(0, UserData.GetDayLookADSum("AddPower"));
        Assert.True(ad.Destroyed);
        Assert.False(Pause.Paused);
    }

    [Fact]
    public void WithNoAdReadyThePromptOpensTheLoadIsHurriedAndNothingIsPaid()
    {
        StartAds();
        Watch();
        Assert.Equal([GameAdvert.NoAdPromptKind], Prompts);
        // A remaining load time of zero makes the next request due at once, without waiting out
        // the delay.
        Assert.Equal(0f, Advert.rewardLoadTime);
        Assert.False(Advert.isLookAD);
        Assert.Empty(Reports);
        Play(1f);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void ThePoolKeepsTwoAdsLoadedAndRefillsAfterAShow()
    {
        FakeAd first = StartWithLoadedReward();
        Assert.Equal(1, Advert.rewardNum);
        Play(1.05f); // after a load the next is scheduled in 2^0 = 1 s
        FakeAd second = Sdk.Last("rewarded");
        Assert.NotSame(first, second);
        second.RaiseLoaded();
        second.RaiseLoaded(); // a repeated report does not count a third ad
        Assert.Equal(2, Advert.rewardNum);
        Assert.False(Advert.isRewardLoading);
        Assert.True(Advert.IsLookAD());

        Watch();
        Assert.Equal(1, first.Shows);
        first.RaiseReward();
        first.RaiseClosed();
        // The shown ad leaves the pool, so the second moves to the front and the count drops from
        // 2 to 1.
        Assert.Same(second, Front);
        Assert.Equal(1, Advert.rewardNum);

        // A second later a third ad is requested; it goes behind the loaded one, which stays next
        // in line.
        Play(1.05f);
        Assert.Equal(3, Sdk.OfKind("rewarded").Count());
        Assert.Same(second, Front);
    }

    [Fact]
    public void FailedLoadsWaitLongerEachTime()
    {
        StartAds();
        var delays = new List<float>();
        // The wait doubles from 2 s up to 64 s. A failed ad is replaced by a new object, so a
        // change of the last rewarded ad marks the moment of the retry.
        for (int i = 0; i < 7; i++)
        {
            FakeAd failing = Sdk.Last("rewarded");
            failing.RaiseFailedToLoad("No fill");
            float start = Engine.Time.Time;
            Assert.True(Engine.StepUntil(() => Sdk.Last("rewarded") != failing, 5000, 0.02f));
            delays.Add(MathF.Round(Engine.Time.Time - start));
        }
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], delays);
    }

    [Fact]
    public void AFailedShowDropsTheAdReportsItAndPaysNothing()
    {
        FakeAd ad = StartWithLoadedReward();
        Watch("DoubleDrawStar");
        ad.RaiseFailedToShow();
        Play(2f);
        Assert.Equal(0, paid);
        Assert.True(ad.Destroyed);
        Assert.Equal(0, Advert.rewardNum);
        // A failed show raises the same count that failed loads use, and no half-second payment
        // follows.
        Assert.Equal(1, Advert.rewardLoodNum);
        Assert.Contains(("Advert_FailShow", "Advert", "DoubleDrawStar"), Reports);
    }

    [Fact]
    public void RemovingAdsKeepsRewardedAdsAvailable()
    {
        FakeAd ad = StartWithLoadedReward();
        // The removal that stops interstitials must not stop this ad from being shown and paid.
        UserData.SetRemoveADS(1);
        Watch();
        ad.RaiseReward();
        ad.RaiseClosed();
        Play(0.6f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void WhileTheFirstRewardedAdLoadsNoOtherIsRequested()
    {
        StartAds();
        Assert.Single(Sdk.OfKind("rewarded"));
        // The flag is already false while the first ad is still loading, so it does not tell
        // whether a request is out. The 20 s show that no second request follows until that ad
        // answers.
        Assert.False(Advert.isRewardLoading);
        Play(20f);
        Assert.Single(Sdk.OfKind("rewarded"));
    }

    [Fact]
    public void WithAScreenManagerThePromptScreenOpens()
    {
        var manager = Engine.Scene.CreateObject("Screens").AddComponent<UIManager>();
        manager.hubLoaded = () => false;
        GameObject prompt = Engine.Scene.CreateObject("Prompt");
        manager.Register(UIID.UI_Prompt, prompt);
        StartAds();

        Watch();

        Assert.True(prompt.ActiveSelf);
        Assert.Equal([GameAdvert.NoAdPromptKind], Prompts);
    }
}
