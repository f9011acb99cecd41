using System.Collections;
using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Monetization;

// The rewarded pool: up to rewardSum ads kept loading or loaded; element 0 shows next.
public sealed partial class GameAdvert
{
    public const float AwardDelay = 0.5f;

    public readonly List<IRewardedAd?> reward_List = new();
    public bool isRewardClose;
    public bool isRewardShow;
    public int rewardSum = 2;
    public int rewardNum;
    public int rewardLoodNum;
    public float rewardLoadTime = 10f;
    public bool isRewardLoading;
    public string awardName = "";
    public Action? action;

    /// <summary>A rewarded ad was started recently; interstitials wait until lookTime runs out.</summary>
    public bool isLookAD;
    public float lookTime = 10f;

    /// <summary>Shows the next rewarded ad; _action runs once it has paid out. With no ad ready
    /// the player gets the "no ad" prompt, the next load is hurried and nothing is given.</summary>
    public void ShowRequestRewardBasedVideo(string name, Action? _action)
    {
        if (reward_List.Count > 0 && reward_List[0] is { } ad && ad.IsLoaded())
        {
            isLookAD = true;
            lookTime = StaticData.AD_ADTimeInterval;
            StatisticData.instance?.OnStatistic_RewardAd_Show(name);
            isRewardClose = isRewardShow = false;
            action = _action;
            awardName = name;
            ad.Show();
            return;
        }
        rewardLoadTime = 0f;
        OpenNoAdPrompt();
    }

    /// <summary>True when one of the kept rewarded ads has loaded.</summary>
    public bool IsLookAD()
    {
        int kept = Math.Min(rewardSum, reward_List.Count);
        for (int i = 0; i < kept; i++)
        {
            if (reward_List[i]?.IsLoaded() == true)
                return true;
        }
        return false;
    }

    /// <summary>Creates and loads a rewarded ad into the next free place of the pool.</summary>
    public void AddReward_List()
    {
        IRewardedAd ad = Sdk.CreateRewarded(advert_And_3);
        ad.Loaded += () =>
        {
            rewardNum = Math.Min(rewardNum + 1, rewardSum);
            rewardLoodNum = 0;
            OnLoad_Reward();
        };
        ad.FailedToLoad += _ =>
        {
            rewardLoodNum++;
            OnLoad_Reward();
        };
        ad.Opening += PauseGame;
        ad.UserEarnedReward += _ =>
        {
            ResumeGame();
            isRewardShow = true;
            OnGetAward();
        };
        ad.Closed += () =>
        {
            ResumeGame();
            DropShown();
            OnLoad_Reward();
            isRewardClose = true;
            OnGetAward();
        };
        ad.FailedToShow += _ =>
        {
            StatisticData.instance?.OnStatistic_RewardAd_FailShow(awardName);
            DropShown();
            rewardLoodNum++;
            OnLoad_Reward();
        };
        ad.Load(AdRequest.Empty());
        if (rewardNum < reward_List.Count)
            reward_List[rewardNum] = ad;
        else
            reward_List.Add(ad);
        isRewardLoading = false;
    }

    /// <summary>Keeps the pool filling: closes a gap at the front and schedules the next load.</summary>
    public void OnLoad_Reward()
    {
        if (rewardNum >= rewardSum)
            return;
        if (reward_List.Count > 1 && reward_List[0] is null)
        {
            for (int i = 0; i < reward_List.Count - 1; i++)
                reward_List[i] = reward_List[i + 1];
        }
        if (!isRewardLoading)
        {
            rewardLoadTime = RetryDelay(rewardLoodNum);
            isRewardLoading = true;
        }
    }

    /// <summary>Pays only once the ad has both granted its reward and closed, in either order.</summary>
    public void OnGetAward()
    {
        if (isRewardShow && isRewardClose)
            StartRoutine(IOnGetAward(awardName, action));
    }

    // The name and callback are taken when the payout starts, so an ad started during the short
    // wait cannot redirect this one's reward.
    private IEnumerator IOnGetAward(string name, Action? pay)
    {
        yield return new WaitForSeconds(AwardDelay);
        if (UserData.AddDayLookADSum(name) is { } milestone)
            StatisticData.instance?.OnStatistic_LookADSum("LookADSum", milestone);
        StatisticData.instance?.OnStatistic_RewardAd_PlayComplete(name);
        IsShowInterstitial(StaticData.AD_ShowAD, "");
        pay?.Invoke();
    }

    private void StepRewardLoading(float step)
    {
        if (!isRewardLoading || rewardLoadTime < -10f)
            return;
        rewardLoadTime -= step;
        if (rewardLoadTime <= 0f)
        {
            rewardLoadTime = -11f;
            AddReward_List();
        }
    }

    private void DropShown()
    {
        if (reward_List.Count > 0)
        {
            reward_List[0]?.Destroy();
            reward_List[0] = null;
        }
        rewardNum = Math.Max(0, rewardNum - 1);
    }

    /// <summary>Opens the prompt screen when the screen manager is there; the kind goes out on
    /// <see cref="PromptRequested"/> for the prompt to show its text.</summary>
    private void OpenNoAdPrompt()
    {
        Log.Info($"no rewarded ad is ready; prompt {NoAdPromptKind}");
        if (UIManager.InstanceOrNull is not null)
            UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None);
        PromptRequested?.Invoke(NoAdPromptKind);
    }
}
