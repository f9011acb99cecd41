namespace PilePick.Monetization;

// Ad steps, reported by GameAdvert and by the daily ad counters.
public sealed partial class StatisticData
{
    public const int FailMessageLength = 12;

    /// <summary>name: the pacing event that brought the interstitial on.</summary>
    public void OnStatistic_Interstitial(string name) => Report("Show_Interstitial", "Interstitial", name);

    /// <summary>An interstitial of the screen pressure sum.</summary>
    public void OnStatistic_Interstitial_UI(string name) => Report("Show_Interstitial_UI", "Interstitial", name);

    /// <summary>An interstitial of the play pressure sum.</summary>
    public void OnStatistic_Interstitial_Game(string name) => Report("Show_Interstitial_Game", "Interstitial", name);

    /// <summary>name: the network's error message, cut to its first 12 characters.</summary>
    public void OnStatistic_Interstitial_FailLoad(string name) =>
        Report("Interstitial_FailLoad", "Interstitial", Cut(name));

    public void OnStatistic_Interstitial_FailShow(string name) => Report("Interstitial_FailShow", "Interstitial", name);

    /// <summary>name: the reward's name.</summary>
    public void OnStatistic_RewardAd_Show(string name) => Report("Show_Advert", "Advert", name);

    public void OnStatistic_RewardAd_PlayComplete(string name) => Report("Advert_Reward", "Advert", name);

    public void OnStatistic_RewardAd_FailShow(string name) => Report("Advert_FailShow", "Advert", name);

    public void OnStatistic_RewardAd_NoAD(string name) => Report("Advert_NoAD", "Advert", name);

    public void OnStatistic_BannerView() => Report("Show_BannerView", "BannerView", "1");

    /// <summary>A daily rewarded-ad milestone: name_1 is "LookADSum", name_2 the reward name plus
    /// "_3", "_5" or "_10".</summary>
    public void OnStatistic_LookADSum(string name_1, string name_2) => Report("LookADSum", name_1, name_2);

    /// <summary>The first 12 characters, or all of a shorter text.</summary>
    public static string Cut(string? message)
    {
        message ??= "";
        return message.Length <= FailMessageLength ? message : message[..FailMessageLength];
    }
}
