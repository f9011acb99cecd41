namespace PilePick.Monetization.Store;

/// <summary>Asks the player to confirm a purchase; answer(true) confirms, answer(false) cancels.</summary>
internal interface IPurchaseConfirm
{
    void Ask(string productId, string? price, Action<bool> answer);
}
