/*
 * Checks how GameAdvert creates, reuses, replaces and destroys its two banners. Each test calls
 * StartAds before requesting a banner, then takes the FakeAd that the SDK created. From there it
 * reads the counts of loads, shows and hides, or raises an event by hand and looks at how
 * GameAdvert reacts.
 */
using PilePick.Monetization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;

namespace PilePick.Tests.Monetization;

public class BannerTests : AdvertFixture
{
    [Fact]
    public void TheBannerIsMadeOnceAtTheBottomThenShownAndHidden()
    {
        StartAds();
        Advert.RequestBanner();
        FakeAd banner = Sdk.Last("banner");
        Assert.Equal((AdPosition.Bottom, true, GameAdvert.advert_And_1), (banner.Position, banner.Size.IsAdaptive, banner.UnitId));
        Assert.Equal(1, banner.Loads);

        // DestroyBanner only hides, in spite of its name, so the next request shows the same
        // object again: one hide, one show and no second load object.
        Advert.DestroyBanner();
        Advert.RequestBanner();
        Assert.Single(Sdk.OfKind("banner"));
        Assert.Equal((1, 1), (banner.Hides, banner.Shows));
        Assert.False(banner.Destroyed);
    }

    [Fact]
    public void AFailedBannerIsReplacedAtOnce()
    {
        StartAds();
        Advert.RequestBanner();
        FakeAd failed = Sdk.Last("banner");
        // The replacement is created and loaded inside this call, without a timer, and the failure
        // sends no report.
        failed.RaiseFailedToLoad("No fill");
        Assert.True(failed.Destroyed);
        Assert.NotSame(failed, Advert.bannerView);
        Assert.Equal(1, Sdk.Last("banner").Loads);
        Assert.Empty(Reports);
    }

    [Fact]
    public void AfterAdsAreRemovedAnExistingBannerIsNotShown()
    {
        StartAds();
        Advert.RequestBanner();
        Advert.DestroyBanner();
        UserData.SetRemoveADS(1);
        Advert.RequestBanner();
        Advert.RequestBanner_2();
        FakeAd banner = Sdk.Last("banner");
        Assert.Equal(0, banner.Shows);
        // Still a single banner, so the second request did not create its own either.
        Assert.Single(Sdk.OfKind("banner"));
    }

    [Fact]
    public void TheSecondBannerIsAFixedRectangleAtTheTopAndDestroyAllForgetsBoth()
    {
        StartAds();
        Advert.RequestBanner();
        Advert.RequestBanner_2();
        FakeAd top = Sdk.Last("banner");
        Assert.Equal((AdPosition.Top, new AdSize(300, 250, false)), (top.Position, top.Size));

        Advert.DestroyAllBanner();
        Assert.All(Sdk.OfKind("banner"), b => Assert.True(b.Destroyed));
        Assert.Null(Advert.bannerView);
        Assert.Null(Advert.bannerView_2);
    }

    [Fact]
    public void APageOpenedFromTheBannerPausesTheGameUntilItCloses()
    {
        StartAds();
        Advert.RequestBanner();
        FakeAd banner = Sdk.Last("banner");
        banner.RaiseOpening();
        Assert.True(Pause.Paused);
        banner.RaiseClosed();
        Assert.False(Pause.Paused);
    }
}
