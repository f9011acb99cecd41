namespace PilePick.Monetization.Sdk.Ads;

internal enum DesktopAdState
{
    Idle,
    Loading,
    Loaded,
    Showing,
    /// <summary>Shown (or failed to show) once; a full-screen ad object is not reused.</summary>
    Used,
    Destroyed,
}
