namespace PilePick.Monetization.Store;

/// <summary>Why a purchase did not go through. Whatever the reason, nothing is granted.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PurchasingUnavailable,
    ProductUnavailable,
    ExistingPurchasePending,
    Unknown,
}
