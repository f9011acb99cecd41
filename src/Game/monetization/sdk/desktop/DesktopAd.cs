namespace PilePick.Monetization.Sdk.Ads;

/// <summary>The load cycle every desktop ad shares: a load takes the configured delay, then finds
/// an ad with the configured fill chance. Events go through the network's queue and are dropped
/// at delivery when the ad has been destroyed in the meantime.</summary>
internal abstract class DesktopAd : IAd
{
    public const string NoFillMessage = "Request Error: No ad to show.";

    private float loadLeft;

    protected DesktopAd(DesktopAdsSdk network, string unitId)
    {
        Network = network;
        UnitId = unitId ?? "";
    }

    protected DesktopAdsSdk Network { get; }

    public string UnitId { get; }

    public DesktopAdState State { get; protected set; } = DesktopAdState.Idle;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;

    public void Load(AdRequest request)
    {
        if (State is DesktopAdState.Destroyed or DesktopAdState.Showing or DesktopAdState.Used or DesktopAdState.Loading)
            return;
        State = DesktopAdState.Loading;
        loadLeft = Network.Settings.LoadDelay;
        Network.Track(this);
    }

    public bool IsLoaded() => State == DesktopAdState.Loaded;

    public virtual void Destroy()
    {
        if (State == DesktopAdState.Destroyed)
            return;
        if (State == DesktopAdState.Showing)
            Network.EndShowing(this);
        State = DesktopAdState.Destroyed;
    }

    /// <summary>Advances the ad's own clocks by real seconds; false once it needs no more ticks.</summary>
    internal virtual bool Tick(float realDelta)
    {
        if (State != DesktopAdState.Loading)
            return State == DesktopAdState.Showing;
        loadLeft -= realDelta;
        if (loadLeft > 0f)
            return true;
        if (Network.RollFill())
        {
            State = DesktopAdState.Loaded;
            Post(() => Loaded?.Invoke());
        }
        else
        {
            State = DesktopAdState.Idle;
            var error = new AdError(NoFillMessage);
            Post(() => FailedToLoad?.Invoke(error));
        }
        return false;
    }

    protected void Post(Action raise) => Network.Queue.Post(() =>
    {
        if (State != DesktopAdState.Destroyed)
            raise();
    });

    protected void RaiseOpening() => Post(() => Opening?.Invoke());

    protected void RaiseClosed() => Post(() => Closed?.Invoke());

    protected void RaiseFailedToShow(string message)
    {
        var error = new AdError(message);
        Post(() => FailedToShow?.Invoke(error));
    }
}
