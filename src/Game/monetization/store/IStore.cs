namespace PilePick.Monetization.Store;

/// <summary>A payment store. <see cref="Purchase"/> starts a purchase; the outcome comes back
/// later through one of the events, possibly on another thread and possibly more than once
/// for the same transaction (stores resend receipts they think were not processed).</summary>
public interface IStore
{
    /// <summary>The products this store can sell.</summary>
    IReadOnlyCollection<string> Products { get; }

    /// <summary>The price of a product as the store shows it (its currency, its format), or null
    /// when it does not sell it.</summary>
    string? PriceOf(string productId);

    void Purchase(string productId, string transactionId);

    event Action<PurchaseReceipt>? PurchaseSucceeded;

    event Action<PurchaseReceipt, PurchaseFailureReason>? PurchaseFailed;
}
