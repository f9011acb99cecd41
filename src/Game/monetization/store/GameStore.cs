using System.Globalization;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;

namespace PilePick.Monetization.Store;

/// <summary>The game's side of the store. A buy control asks <see cref="Buy"/>; the store's answers
/// are queued from whatever thread they arrive on and handed out here, on the frame loop. Each
/// transaction grants at most once: a success for a transaction that is no longer waiting (a
/// resent receipt, or one after a cancel) is ignored, and a failure grants nothing.</summary>
public sealed class GameStore : GameSingleton<GameStore>
{
    private readonly MainThreadQueue inbox = new();
    private readonly Dictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private IStore? store;
    private int nextTransaction;

    private readonly record struct Pending(string ProductId, Action OnSuccess, Action<PurchaseFailureReason>? OnFailure);

    /// <summary>True while a purchase waits for the store's answer.</summary>
    public bool IsBusy => pending.Count > 0;

    public IStore? Store => store;

    protected override void OnDestroy()
    {
        Attach(null);
        base.OnDestroy();
    }

    /// <summary>Connects the store whose answers this component hands out (null disconnects).</summary>
    public void Attach(IStore? newStore)
    {
        if (store is not null)
        {
            store.PurchaseSucceeded -= OnStoreSucceeded;
            store.PurchaseFailed -= OnStoreFailed;
        }
        store = newStore;
        if (store is not null)
        {
            store.PurchaseSucceeded += OnStoreSucceeded;
            store.PurchaseFailed += OnStoreFailed;
        }
    }

    /// <summary>Starts buying a product. onSuccess runs once if the store confirms it; onFailure
    /// runs if it does not. One purchase at a time: a second one while the first waits fails at once.</summary>
    public void Buy(string productId, Action onSuccess, Action<PurchaseFailureReason>? onFailure = null)
    {
        ArgumentNullException.ThrowIfNull(productId);
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (store is null || !store.Products.Contains(productId))
        {
            Log.Warn($"Store: {productId} cannot be bought here.");
            onFailure?.Invoke(store is null ? PurchaseFailureReason.PurchasingUnavailable : PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (IsBusy)
        {
            onFailure?.Invoke(PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        string transaction = "T" + (++nextTransaction).ToString(CultureInfo.InvariantCulture);
        pending[transaction] = new Pending(productId, onSuccess, onFailure);
        store.Purchase(productId, transaction);
    }

    protected override void Update() => Pump();

    /// <summary>Hands out the store answers received so far; returns how many there were.</summary>
    public int Pump() => inbox.Deliver();

    private void OnStoreSucceeded(PurchaseReceipt receipt) => inbox.Post(() => Complete(receipt, null));

    private void OnStoreFailed(PurchaseReceipt receipt, PurchaseFailureReason reason) => inbox.Post(() => Complete(receipt, reason));

    private void Complete(PurchaseReceipt receipt, PurchaseFailureReason? failure)
    {
        if (!pending.TryGetValue(receipt.TransactionId, out Pending waiting) || waiting.ProductId != receipt.ProductId)
        {
            Log.Info($"Store: answer for {receipt.ProductId} ({receipt.TransactionId}) is not awaited; ignored.");
            return;
        }
        pending.Remove(receipt.TransactionId);
        if (failure is { } reason)
        {
            Log.Info($"Store: {receipt.ProductId} not bought ({reason}).");
            waiting.OnFailure?.Invoke(reason);
            return;
        }
        waiting.OnSuccess();
    }
}
