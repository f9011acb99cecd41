using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Monetization;

/// <summary>A headless scene with GameAdvert on a hand-driven network, a fresh profile and a
/// recording analytics reporter. The network is set up, and the slots' first ads exist.</summary>
public abstract class AdvertFixture : ProfileFixture
{
    protected AdvertFixture(int recentLevel = 3)
    {
        UserData.SetRecentLevel(recentLevel);
        var statistic = new StatisticData();
        statistic.Reported += (e, p, v) => Reports.Add((e, p, v));
        Advert = Engine.Scene.CreateObject("Ads").AddComponent<GameAdvert>();
        Advert.sdk = Sdk;
        Advert.pause = Pause;
        Advert.isPlaying = () => Playing;
        Advert.PromptRequested += kind => Prompts.Add(kind);
        Engine.Frame();
    }

    protected HeadlessEngine Engine { get; } = new();
    protected FakeAdsSdk Sdk { get; } = new();
    protected RecordingPause Pause { get; } = new();
    protected GameAdvert Advert { get; }
    protected bool Playing { get; set; }
    protected List<(string eventName, string param, string value)> Reports { get; } = [];
    protected List<int> Prompts { get; } = [];

    protected FakeAd Slot1 => (FakeAd)Advert.interstitial!;
    protected FakeAd Slot2 => (FakeAd)Advert.interstitial_2!;

    protected List<string> ReportNames => Reports.Select(r => r.eventName).ToList();

    /// <summary>Completes the network set-up with both interstitials loaded (or not).</summary>
    protected void StartAds(bool interstitialsLoaded = true)
    {
        Sdk.CompleteInitialize();
        if (interstitialsLoaded)
        {
            ((FakeAd)Advert.interstitial!).RaiseLoaded();
            ((FakeAd)Advert.interstitial_2!).RaiseLoaded();
        }
    }

    /// <summary>Game seconds, in frames of 1/50 s so each frame is one physics step.</summary>
    protected void Play(float seconds) => Engine.Advance(seconds, 0.02f);
}
