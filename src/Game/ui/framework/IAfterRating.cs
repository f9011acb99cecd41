namespace PilePick.UI.Framework;

/// <summary>The screen the rating prompt hands over to: it learns whether the player rated high,
/// so the next win skips its interstitial check.</summary>
internal interface IAfterRating
{
    bool isCanRate { get; set; }
}
