using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;

namespace PilePick.Monetization;

// The two interstitial slots: slot 1 outside play, slot 2 during play; one shared cool-down.
public sealed partial class GameAdvert
{
    public IInterstitialAd? interstitial;
    public int intersLoodNum;
    public IInterstitialAd? interstitial_2;
    public int intersLoodNum_2;

    /// <summary>Seconds since the last interstitial was shown (either slot).</summary>
    public float intersCoolTime;

    /// <summary>From an interstitial's show until the cool-down has passed.</summary>
    public bool isIntersCool;

    /// <summary>Pressure sum of slot 1 and the threshold it was last compared with.</summary>
    public float advertVar;
    public float advertOdds;

    /// <summary>Pressure sum of slot 2 (the play sum) and its last threshold.</summary>
    public float advertVar_2;
    public float advertOdds_2;

    /// <summary>Adds to slot 1's sum and shows its interstitial when the sum reaches the threshold.</summary>
    public void IsShowInterstitial(float var, string name)
    {
        if (!CountsPressure())
            return;
        advertVar += var;
        if (isLookAD)
            return;
        if (advertVar < 0f)
            advertVar = 0f;
        advertOdds = Threshold(UserData.GetRecentLevel());
        if (var != 0f && advertVar >= advertOdds)
            ShowInterstitial(name);
    }

    /// <summary>The same for slot 2, and only while a level is being played.</summary>
    public void IsShowInterstitial_3(float var, string name)
    {
        if (!isPlaying() || !CountsPressure())
            return;
        advertVar_2 += var;
        if (isLookAD)
            return;
        if (advertVar_2 < 0f)
            advertVar_2 = 0f;
        advertOdds_2 = Threshold(UserData.GetRecentLevel());
        if (var != 0f && advertVar_2 >= advertOdds_2)
            ShowInterstitial_2(name);
    }

    /// <summary>Adds to slot 2's sum, nothing else (the per-frame play pressure).</summary>
    public void IsShowInterstitial_4(float var, string name) => advertVar_2 += var;

    /// <summary>Adds to slot 1's sum, nothing else.</summary>
    public void IsShowInterstitial_2(float var) => advertVar += var;

    /// <summary>At each level start: slot 2 keeps only what is above one show's worth.</summary>
    public void OnInit_AdvertVar_2() => advertVar_2 = Math.Max(0f, advertVar_2 - StaticData.AD_ShowInterstitial);

    /// <summary>Shows slot 1's interstitial if it is loaded and the cool-down is over; otherwise the
    /// pressure waits for a later event.</summary>
    public void ShowInterstitial(string name)
    {
        if (interstitial is null || !interstitial.IsLoaded() || isIntersCool)
            return;
        advertVar = Math.Max(0f, advertVar - StaticData.AD_ShowInterstitial);
        StatisticData.instance?.OnStatistic_Interstitial(name);
        StatisticData.instance?.OnStatistic_Interstitial_UI(name);
        StartCoolDown();
        interstitial.Show();
    }

    public void ShowInterstitial_2(string name)
    {
        if (interstitial_2 is null || !interstitial_2.IsLoaded() || isIntersCool)
            return;
        OnInit_AdvertVar_2();
        StatisticData.instance?.OnStatistic_Interstitial(name);
        StatisticData.instance?.OnStatistic_Interstitial_Game(name);
        StartCoolDown();
        interstitial_2.Show();
    }

    /// <summary>A new slot 1 interstitial, loading.</summary>
    public void RequestInterstitial() => interstitial = CreateInterstitial(1);

    public void RequestInterstitial_2() => interstitial_2 = CreateInterstitial(2);

    private static bool CountsPressure() =>
        UserData.GetRecentLevel() >= StaticData.startRecord_AD_Level && !UserData.IsRemoveADS();

    /// <summary>The show threshold for the level band the player has reached.</summary>
    public static float Threshold(int level)
    {
        int[] levels = StaticData.AdLevels;
        int[] odds = StaticData.AdLevelsShowOdds;
        if (level < levels[0])
            return odds[0];
        if (level < levels[1])
            return odds[1];
        return odds[2];
    }

    private void StartCoolDown()
    {
        intersCoolTime = 0f;
        isIntersCool = true;
    }

    private IInterstitialAd CreateInterstitial(int slot)
    {
        IInterstitialAd ad = Sdk.CreateInterstitial(slot == 1 ? advert_And_2 : advert_And_4);
        ad.Loaded += () => SetFailures(slot, 0);
        ad.FailedToLoad += error =>
        {
            StatisticData.instance?.OnStatistic_Interstitial_FailLoad(StatisticData.Cut(error.Message));
            RetryInterstitial(slot);
        };
        ad.Opening += PauseGame;
        ad.Closed += () =>
        {
            ResumeGame();
            if (slot == 1)
                RequestInterstitial();
            else
                RequestInterstitial_2();
        };
        ad.FailedToShow += _ =>
        {
            StatisticData.instance?.OnStatistic_Interstitial_FailShow("1");
            RetryInterstitial(slot);
        };
        ad.Load(AdRequest.Empty());
        return ad;
    }

    private void RetryInterstitial(int slot)
    {
        int failures = slot == 1 ? ++intersLoodNum : ++intersLoodNum_2;
        float delay = RetryDelay(failures);
        Log.Info($"interstitial slot {slot} retries in {delay} s (failure {failures})");
        Invoke(slot == 1 ? nameof(RequestInterstitial) : nameof(RequestInterstitial_2), delay);
    }

    private void SetFailures(int slot, int count)
    {
        if (slot == 1)
            intersLoodNum = count;
        else
            intersLoodNum_2 = count;
    }
}
