/*
 * Checks what each way of buying ad removal does to banners, interstitials and rewarded ads. Give
 * runs the success handler of a real screen directly, without a store purchase, and the test then
 * asks the advert service for each kind of ad and counts the calls on the fake ads. The Nothing
 * row is the control: it shows that the same requests do bring up ads when nothing was bought.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Tests.Monetization;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class AdRemovalTests : AdvertFixture
{
    public enum Grant { Nothing, NoAds, NoAdsBundle, NoAdsOffer }

    public AdRemovalTests() : base(recentLevel: 10) { }

    private T Build<T>(IScreenLayout layout) where T : UIParent
    {
        // The screen is built under an inactive holder so that its components wake only once the
        // whole layout is in place.
        GameObject holder = Engine.Scene.CreateObject("Screens");
        holder.SetActive(false);
        GameObject screen = layout.Build(new UiBuilder(Engine.Scene), holder.Transform);
        holder.SetActive(true);
        screen.SetActive(true);
        var parent = screen.GetComponent<T>()!;
        parent.OpenPanel();
        return parent;
    }

    private void Give(Grant grant)
    {
        switch (grant)
        {
            case Grant.NoAds:
                Build<UI_NoADs>(new UI_NoADsLayout()).OnBuy_Success_0();
                break;
            case Grant.NoAdsBundle:
                Build<UI_NoADs>(new UI_NoADsLayout()).OnBuy_Success_1();
                break;
            case Grant.NoAdsOffer:
                // The offer number is set before the screen is built, and the check on isNoADs
                // makes sure that it picked an offer which removes ads.
                UserData.SetCurSpecialOffer(1);
                UI_SpecialOffer offer = Build<UI_SpecialOffer>(new UI_SpecialOfferLayout());
                var item = offer.m_CurItem_Obj!.GetComponent<UI_SpecialOffer_Item>()!;
                Assert.True(item.isNoADs);
                item.OnBuy_Success();
                break;
        }
        Play(0.2f);
    }

    // The offer is bought on the home screen, where the banner is already hidden, so only the
    // ad-removal screen's own grants hide it.
    [Theory]
    [InlineData(Grant.Nothing, false, false)]
    [InlineData(Grant.NoAds, true, true)]
    [InlineData(Grant.NoAdsBundle, true, true)]
    [InlineData(Grant.NoAdsOffer, true, false)]
    public void AdRemovalStopsBannersAndInterstitialsAtOnceButNotRewardedAds(Grant grant, bool removed, bool hidden)
    {
        StartAds();
        // The banner exists before the grant, so the test can see it being hidden. The second
        // request below must reuse it: no new banner is made, and it is shown only if ads remain.
        Advert.RequestBanner();
        FakeAd banner = Sdk.Last("banner");
        FakeAd rewarded = Sdk.Last("rewarded");
        rewarded.RaiseLoaded();

        Give(grant);

        Assert.Equal(removed, UserData.IsRemoveADS());
        Assert.Equal(hidden ? 1 : 0, banner.Hides);
        Assert.False(banner.Destroyed);
        Advert.RequestBanner();
        Assert.Single(Sdk.OfKind("banner"));
        Assert.Equal(removed ? 0 : 1, banner.Shows);
        // Ten times the configured interval has passed, so waiting time cannot be what holds the
        // interstitial back.
        Advert.IsShowInterstitial(10f * StaticData.AD_ShowInterstitial, "test");
        Assert.Equal(removed ? 0 : 1, Slot1.Shows);

        int paid = 0;
        Advert.isLookAD = false;
        Advert.ShowRequestRewardBasedVideo("test", () => paid++);
        rewarded.RaiseOpening();
        rewarded.RaiseReward();
        rewarded.RaiseClosed();
        Play(1f);
        Assert.Equal(1, rewarded.Shows);
        Assert.Equal(1, paid);
    }
}
