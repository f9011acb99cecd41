namespace PilePick.UI.Framework;

/// <summary>Something drawn above every screen that answers the back key itself while it shows
/// (a purchase question, a full-screen ad), so the key never reaches the screen beneath it.</summary>
internal interface IBackOverlay
{
    bool TakesBack { get; }

    void OnBack();
}
