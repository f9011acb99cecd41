namespace PilePick.Monetization.Store;

/// <summary>One purchase as the store reports it: what was bought and the store's id for that
/// transaction (the key that makes a repeated report harmless).</summary>
public readonly record struct PurchaseReceipt(string ProductId, string TransactionId);
