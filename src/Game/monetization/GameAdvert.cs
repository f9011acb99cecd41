using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;

namespace PilePick.Monetization;

/// <summary>Decides when ads show and drives the ad network: the bottom banner, two interstitial
/// slots fed by pressure sums, and a small pool of rewarded ads. One instance for the whole run.
/// All network events arrive from <see cref="Update"/> on the main thread; every countdown runs on
/// game time, so nothing advances while a full-screen ad has frozen the game.</summary>
public sealed partial class GameAdvert : GameSingleton<GameAdvert>, ILevelAds
{
    /// <summary>The ad network; set right after the component is added, before its first frame.
    /// Without one the desktop network with default settings is used.</summary>
    public IAdsSdk? sdk;

    /// <summary>How the game is paused under a full-screen ad; by default through the service hub.</summary>
    public IAdPause? pause;

    /// <summary>Whether a level is being played (slot 2 shows only then). The play field points this
    /// at its state; until it does, no level counts as being played.</summary>
    public Func<bool> isPlaying = static () => false;

    /// <summary>Raised with the prompt kind when the player asks for a rewarded ad and none is ready.</summary>
    public event Action<int>? PromptRequested;

    public const int NoAdPromptKind = 1;

    protected override void Start()
    {
        advertVar = 0f;
        sdk ??= new DesktopAdsSdk(new DesktopAdsSettings(), Platform.Random);
        pause ??= new HubAdPause();
        sdk.Initialize(OnSdkReady);
    }

    /// <summary>Events of the network are handed over here, once per frame, whatever the time scale.</summary>
    protected override void Update() => sdk?.Pump(Scene!.Time.UnscaledDeltaTime);

    protected override void FixedUpdate()
    {
        float step = Scene!.Time.DeltaTime;
        if (StaticData.AD_IntersCoolTime > 0f && isIntersCool)
        {
            intersCoolTime += step;
            if (intersCoolTime >= StaticData.AD_IntersCoolTime)
            {
                intersCoolTime = 0f;
                isIntersCool = false;
            }
        }
        StepRewardLoading(step);
        if (isLookAD)
        {
            lookTime -= step;
            if (lookTime <= 0f)
            {
                lookTime = 0f;
                isLookAD = false;
            }
        }
    }

    private void OnSdkReady()
    {
        RequestInterstitial();
        RequestInterstitial_2();
        reward_List.Clear();
        rewardNum = 0;
        rewardLoodNum = 0;
        isRewardLoading = false;
        rewardLoadTime = 10f;
        AddReward_List();
        IsShowInterstitial(StaticData.AD_LoginVar, "Login");
    }

    /// <summary>Seconds before retrying after this many failures in a row: 2^min(6, n).</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Clamp(failures, 0, 6));

    private void PauseGame() => pause?.IsPauseSound_True();

    private void ResumeGame() => pause?.IsPauseSound_False();

    private IAdsSdk Sdk => sdk ?? throw new InvalidOperationException("GameAdvert has not started yet.");

    /// <summary>Kept for the platform permission prompt of other builds; nothing to ask on the desktop.</summary>
    public void ATT() { }
}
