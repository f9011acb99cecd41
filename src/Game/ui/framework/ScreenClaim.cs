namespace PilePick.UI.Framework;

/// <summary>The moments at which a screen makes itself the one its static instance names. The
/// level screens wait until they start or open; the home screens claim as soon as they wake.</summary>
[Flags]
public enum ScreenClaim
{
    None = 0,
    OnAwake = 1,
    OnStart = 2,
    /// <summary>Each time the screen manager shows it, before its open hook.</summary>
    OnOpen = 4,
}
