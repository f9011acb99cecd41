namespace PilePick.UI.Home;

/// <summary>A reward still on its way to the player (coins flying home, a grant waiting for its
/// effect): paid at once when the page hides, or when the profile it belongs to is about to go.</summary>
internal interface IRewardInFlight
{
    void PayNow();
}
