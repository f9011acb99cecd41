namespace PilePick.Monetization.Sdk.Ads;

/// <summary>An ad that covers the screen while it runs. Only one shows at a time; it runs on real
/// time (the game's own clock is frozen while it covers the game) and the player closes it.</summary>
internal abstract class DesktopFullScreenAd(DesktopAdsSdk network, string unitId) : DesktopAd(network, unitId)
{
    public const string NotReadyMessage = "The ad has not loaded yet.";
    public const string BusyMessage = "Another full-screen ad is already showing.";
    public const string ShowFailedMessage = "The ad could not be shown.";

    /// <summary>Real seconds the ad runs.</summary>
    public float Duration { get; private set; }

    /// <summary>Real seconds left of the run; 0 once it has run to the end.</summary>
    public float SecondsLeft { get; private set; }

    public bool HasRunToEnd => State is DesktopAdState.Showing or DesktopAdState.Used && SecondsLeft <= 0f;

    /// <summary>Whether the close control works now.</summary>
    public abstract bool CanClose { get; }

    protected abstract float RunSeconds { get; }

    public void Show()
    {
        if (State != DesktopAdState.Loaded)
        {
            if (State != DesktopAdState.Destroyed)
                RaiseFailedToShow(NotReadyMessage);
            return;
        }
        if (Network.Showing is not null)
        {
            RaiseFailedToShow(BusyMessage);
            return;
        }
        if (Network.RollShowFailure())
        {
            State = DesktopAdState.Used;
            RaiseFailedToShow(ShowFailedMessage);
            return;
        }
        State = DesktopAdState.Showing;
        Duration = SecondsLeft = RunSeconds;
        Network.BeginShowing(this);
        RaiseOpening();
        if (SecondsLeft <= 0f)
            OnRunFinished();
    }

    /// <summary>The player pressed close; false when closing is not allowed yet.</summary>
    public bool Close()
    {
        if (State != DesktopAdState.Showing || !CanClose)
            return false;
        State = DesktopAdState.Used;
        Network.EndShowing(this);
        RaiseClosed();
        return true;
    }

    internal override bool Tick(float realDelta)
    {
        if (State != DesktopAdState.Showing)
            return base.Tick(realDelta);
        if (SecondsLeft > 0f)
        {
            SecondsLeft = Math.Max(0f, SecondsLeft - realDelta);
            if (SecondsLeft <= 0f)
                OnRunFinished();
        }
        return true;
    }

    /// <summary>The ad has run its whole length.</summary>
    protected virtual void OnRunFinished() { }
}
