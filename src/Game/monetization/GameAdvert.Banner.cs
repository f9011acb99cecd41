using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;

namespace PilePick.Monetization;

// The bottom banner during level preparation and play, and the unused top rectangle.
public sealed partial class GameAdvert
{
    public IBannerAd? bannerView;
    public IBannerAd? bannerView_2;

    /// <summary>Shows the bottom banner, creating and loading it when needed; nothing once ads are removed.</summary>
    public void RequestBanner()
    {
        if (UserData.IsRemoveADS())
            return;
        if (bannerView is not null)
        {
            bannerView.Show();
            return;
        }
        bannerView = CreateBanner(advert_And_1, AdSize.AnchoredAdaptive(Screen.Width), AdPosition.Bottom, 1);
    }

    /// <summary>Hides the bottom banner; the object stays for a later show.</summary>
    public void DestroyBanner() => bannerView?.Hide();

    public void RequestBanner_2()
    {
        if (UserData.IsRemoveADS())
            return;
        if (bannerView_2 is not null)
        {
            bannerView_2.Show();
            return;
        }
        bannerView_2 = CreateBanner(advert_And_5, AdSize.MediumRectangle, AdPosition.Top, 2);
    }

    public void DestroyBanner_2() => bannerView_2?.Hide();

    public void DestroyAllBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        bannerView_2?.Destroy();
        bannerView_2 = null;
    }

    private IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position, int which)
    {
        IBannerAd banner = Sdk.CreateBanner(unitId, size, position);
        banner.FailedToLoad += _ =>
        {
            // A stale banner (already replaced) must not take the current one down with it.
            banner.Destroy();
            if (which == 1 && bannerView == banner)
            {
                bannerView = null;
                RequestBanner();
            }
            else if (which == 2 && bannerView_2 == banner)
            {
                bannerView_2 = null;
                RequestBanner_2();
            }
        };
        banner.Opening += PauseGame;
        banner.Closed += ResumeGame;
        banner.Load(AdRequest.Empty());
        return banner;
    }
}
