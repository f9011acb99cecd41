namespace PilePick.Monetization.Sdk.Ads;

/// <summary>The ad network of the desktop build: no network at all, but the same life cycle a phone
/// network has (loads that take time and may find nothing, full-screen ads the player closes, a
/// reward only for watching to the end), so the game's ad pacing runs and can be seen. All events
/// are queued and delivered from <see cref="Pump"/>.</summary>
internal sealed class DesktopAdsSdk : IAdsSdk
{
    private readonly List<DesktopAd> ticking = new();
    private readonly List<DesktopBannerAd> banners = new();
    private readonly IRandomSource random;

    public DesktopAdsSdk(DesktopAdsSettings settings, IRandomSource random)
    {
        Settings = (settings ?? throw new ArgumentNullException(nameof(settings))).Clamped();
        this.random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public DesktopAdsSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    internal MainThreadQueue Queue { get; } = new();

    /// <summary>The full-screen ad covering the game, if any.</summary>
    public DesktopFullScreenAd? Showing { get; private set; }

    /// <summary>Every banner made and not destroyed, for the view to draw the visible ones.</summary>
    public IReadOnlyList<DesktopBannerAd> Banners => banners;

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Queue.Post(() =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new DesktopBannerAd(this, unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new DesktopInterstitialAd(this, unitId);

    public IRewardedAd CreateRewarded(string unitId) => new DesktopRewardedAd(this, unitId);

    public void Pump(float realDeltaSeconds)
    {
        float delta = float.IsFinite(realDeltaSeconds) ? Math.Max(0f, realDeltaSeconds) : 0f;
        for (int i = ticking.Count - 1; i >= 0; i--)
        {
            if (!ticking[i].Tick(delta))
                ticking.RemoveAt(i);
        }
        banners.RemoveAll(static b => b.State == DesktopAdState.Destroyed);
        Queue.Deliver();
    }

    internal void Track(DesktopAd ad)
    {
        if (!ticking.Contains(ad))
            ticking.Add(ad);
    }

    internal void BeginShowing(DesktopFullScreenAd ad)
    {
        Showing = ad;
        Track(ad);
    }

    internal void EndShowing(DesktopAd ad)
    {
        if (Showing == ad)
            Showing = null;
    }

    internal bool RollFill() => Roll(Settings.Fill);

    internal bool RollShowFailure() => Roll(Settings.ShowFailRate);

    // Chance 1 always hits and 0 never does, whatever the random source returns at its bounds.
    private bool Roll(float chance) => chance >= 1f || (chance > 0f && random.Range(0f, 1f) < chance);
}
